/*
 * Keeps a rig's bone and slot lists as given, plus an animation table filled after construction,
 * because parsing an animation needs the finished lists to turn names into indexes.
 */
namespace Starwick.Platform;

/// <summary>An armature description: bones parent-first, slots in setup draw order, and its animations by name.</summary>
public sealed class ArmatureData
{
    readonly Dictionary<string, AnimationData> _animations = new(StringComparer.Ordinal);
    readonly List<string> _animationNames = new();

    public ArmatureData(string name, float frameRate, IReadOnlyList<BoneData> bones, IReadOnlyList<SlotData> slots)
    {
        Name = name;
        FrameRate = frameRate;
        Bones = bones;
        Slots = slots;
    }

    public string Name { get; }
    public float FrameRate { get; }
    public IReadOnlyList<BoneData> Bones { get; }
    public IReadOnlyList<SlotData> Slots { get; }
    public IReadOnlyList<string> AnimationNames => _animationNames;
    /// <summary>The animation the data asks to play first ("defaultActions"), or null.</summary>
    public string? DefaultAnimation { get; set; }

    public void AddAnimation(AnimationData animation)
    {
        // A repeated name replaces the animation but keeps its first place in the name list, so
        // list and dictionary hold the same names.
        if (!_animations.ContainsKey(animation.Name)) _animationNames.Add(animation.Name);
        _animations[animation.Name] = animation;
    }

    public AnimationData? GetAnimation(string name) => _animations.TryGetValue(name, out var a) ? a : null;

    /// <summary>
    /// Case-sensitive scan in list order: the first of several equal names wins, and -1 must be
    /// tested for before indexing.
    /// </summary>
    public int BoneIndex(string name)
    {
        for (int i = 0; i < Bones.Count; i++) if (Bones[i].Name == name) return i;
        return -1;
    }

    public int SlotIndex(string name)
    {
        for (int i = 0; i < Slots.Count; i++) if (Slots[i].Name == name) return i;
        return -1;
    }
}
