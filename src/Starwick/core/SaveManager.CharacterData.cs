namespace Starwick.Core;

public sealed partial class SaveManager
{
    /// <summary>
    /// One character of the table, copied out by readers. <c>name</c> and <c>description</c> are texts in the
    /// language current when the table was built; the <c>_key</c> fields keep the localisation keys they came from.
    /// </summary>
    public readonly record struct CharacterData(
        int index,
        string name,
        string animator_key,
        string sprite_key,
        string upgrade_key,
        string kills_key,
        string description,
        string textures_folder,
        IReadOnlyList<string> components,
        IReadOnlyList<UpgradeData> upgrades,
        int price,
        string name_key,
        string description_key);
}
