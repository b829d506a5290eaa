namespace Starwick.Core;

public sealed partial class SaveManager
{
    /// <summary>
    /// One upgrade slot of a character. A <c>unique</c> upgrade is bought once at <c>price</c>; a five-level one
    /// is bought level by level at the character screen's prices.
    /// </summary>
    public readonly record struct UpgradeData(
        int index,
        string name,
        string description,
        bool unique,
        int price,
        string icon,
        string name_key,
        string description_key);
}
