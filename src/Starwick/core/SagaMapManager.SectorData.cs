namespace Starwick.Core;

public sealed partial class SagaMapManager
{
    /// <summary>One campaign sector; <c>index</c> is its number, 1 to 5.</summary>
    public sealed class SectorData
    {
        public int index;
        public bool unlocked;
        public List<LevelData> levels = new(LevelsPerSector);
        /// <summary>The highest level number reached in the sector.</summary>
        public int lastLevel = 1;
        /// <summary>The sector's introduction speech box was shown.</summary>
        public bool didDialog;
        public string dialogSpeaker = "";
        public string dialogText = "";

        public void setSpeaker(string speaker) => dialogSpeaker = speaker;
        public void setText(string text) => dialogText = text;
    }
}
