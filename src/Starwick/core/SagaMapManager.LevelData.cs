namespace Starwick.Core;

public sealed partial class SagaMapManager
{
    /// <summary>One campaign level; <c>index</c> is its number, 1 to 11.</summary>
    public sealed class LevelData
    {
        public int index;
        /// <summary>0 to 3; play only ever raises it.</summary>
        public int stars;
        /// <summary>Best coins of a run on the level; play only ever raises it.</summary>
        public int score;
        public bool unlocked;
        /// <summary>False after every load; nothing in the game sets it.</summary>
        public bool didDialog;
        public string dialogSpeaker = "";
        public string dialogText = "";

        public void setHighScore(int s)
        {
            if (s > score) score = s;
        }

        public void setSpeaker(string speaker) => dialogSpeaker = speaker;
        public void setText(string text) => dialogText = text;
    }
}
