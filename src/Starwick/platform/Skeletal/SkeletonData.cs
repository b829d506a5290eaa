namespace Starwick.Platform;

/// <summary>A parsed skeleton file: its name, frame rate and armature descriptions in file order.</summary>
public sealed class SkeletonData(string name, float frameRate, IReadOnlyList<ArmatureData> armatures)
{
    public string Name { get; } = name;
    public float FrameRate { get; } = frameRate;
    public IReadOnlyList<ArmatureData> Armatures { get; } = armatures;

    public ArmatureData? GetArmature(string name)
    {
        for (int i = 0; i < Armatures.Count; i++) if (Armatures[i].Name == name) return Armatures[i];
        return null;
    }
}
