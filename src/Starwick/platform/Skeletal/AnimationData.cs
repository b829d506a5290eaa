namespace Starwick.Platform;

/// <summary>
/// One animation of an armature. Bone timelines per bone index (null where the animation leaves the bone at its
/// setup pose): translate (x, y offsets), rotate (degrees added), scale (factors). Slot timelines per slot index:
/// colour (r, g, b, a multipliers, replacing the setup colour) and display (index, -1 hides).
/// </summary>
public sealed class AnimationData
{
    public AnimationData(string name, float frameRate, int durationFrames, int playTimes, float fadeInTime, int boneCount, int slotCount)
    {
        Name = name;
        FrameRate = frameRate > 0f ? frameRate : 24f;
        DurationFrames = Math.Max(0, durationFrames);
        PlayTimes = Math.Max(0, playTimes);
        FadeInTime = fadeInTime;
        Translate = new KeyframeTimeline?[boneCount];
        Rotate = new KeyframeTimeline?[boneCount];
        Scale = new KeyframeTimeline?[boneCount];
        SlotColor = new KeyframeTimeline?[slotCount];
        SlotDisplay = new KeyframeTimeline?[slotCount];
    }

    public string Name { get; }
    public float FrameRate { get; }
    public int DurationFrames { get; }
    /// <summary>Seconds of one pass.</summary>
    public float Duration => DurationFrames / FrameRate;
    /// <summary>Passes to play: 0 repeats forever.</summary>
    public int PlayTimes { get; }
    /// <summary>The data's own fade-in in seconds; below 0 when it gives none.</summary>
    public float FadeInTime { get; }

    public KeyframeTimeline?[] Translate { get; }
    public KeyframeTimeline?[] Rotate { get; }
    public KeyframeTimeline?[] Scale { get; }
    public KeyframeTimeline?[] SlotColor { get; }
    public KeyframeTimeline?[] SlotDisplay { get; }
    public ZOrderTimeline? ZOrder { get; set; }
}
