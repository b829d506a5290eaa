namespace Starwick.Core;

// Which characters the roster and the power-up choice may offer.
public sealed partial class GameManager
{
    /// <summary>Every character-table index whose stored unlock flag is not set, in table order.</summary>
    public List<int> LockedAlienIndices()
    {
        var save = SaveManager.Instance;
        var locked = new List<int>();
        for (int i = 0; i < save.CharData.Count; i++)
            if (!save.GetUnitUnlocked(i)) locked.Add(i);
        return locked;
    }
}
