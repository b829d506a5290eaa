namespace Starwick.Platform;

/// <summary>
/// A slot: what one bone shows, in setup draw order (the order slots are listed). DisplayIndex -1 shows nothing.
/// Displays come from the armature's default skin.
/// </summary>
public sealed class SlotData(string name, int index, int boneIndex, int displayIndex, SlotColor color, IReadOnlyList<DisplayData> displays)
{
    public string Name { get; } = name;
    public int Index { get; } = index;
    public int BoneIndex { get; } = boneIndex;
    public int DisplayIndex { get; } = displayIndex;
    public SlotColor Color { get; } = color;
    public IReadOnlyList<DisplayData> Displays { get; } = displays;
}
