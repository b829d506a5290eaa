namespace Starwick.Core;

public sealed partial class AchievementManager
{
    /// <summary>One achievement: its texts in the language of the last build, two rising tiers and their coin rewards.</summary>
    public struct AchievementData
    {
        public string id;
        public string name;
        public string description;
        public string icon;
        public bool hidden;
        public List<int> tiers;
        public List<int> rewards;
        public int progress;

        /// <summary>The first tier not below the progress; the last tier once the progress is past all of them.</summary>
        public readonly int nearestTier()
        {
            for (int i = 0; i < tiers.Count; i++)
                if (tiers[i] >= progress) return tiers[i];
            return tiers[^1];
        }

        public void initTiers(int[] array) => tiers = new List<int>(array);

        public void initRewards(int[] array) => rewards = new List<int>(array);
    }
}
