namespace Starwick.Platform;

/// <summary>
/// The world's shared skeleton clock, advanced once a frame in the Animation pass by the frame's game time: time
/// scale 0 freezes every armature, 0.5 plays at half speed; an armature taken off the clock (a paused actor) stands.
/// </summary>
public sealed class SkeletalClockSystem : IWorldSystem
{
    public FramePass Pass => FramePass.Animation;

    public WorldClock Clock { get; } = new();

    public void Run() => Clock.AdvanceTime(Time.DeltaTime);
}
