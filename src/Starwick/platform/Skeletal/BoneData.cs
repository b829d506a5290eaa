namespace Starwick.Platform;

/// <summary>A bone of an armature: its setup placement relative to its parent (-1 for a root).</summary>
public sealed class BoneData(string name, int index, int parentIndex, BoneTransform setup)
{
    public string Name { get; } = name;
    public int Index { get; } = index;
    public int ParentIndex { get; } = parentIndex;
    public BoneTransform Setup { get; } = setup;
}
