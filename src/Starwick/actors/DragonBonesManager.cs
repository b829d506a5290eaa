using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The scene's skeleton clock keeper. The world's <see cref="SkeletalClockSystem"/> advances the shared clock by the
/// frame's game time in the Animation pass (a declared place in the frame, whatever object comes first), so this
/// component only makes sure that system exists from the moment the scene holds it.
/// </summary>
public sealed class DragonBonesManager : Component
{
    protected internal override void Awake() => GameObject.World.GetSystem<SkeletalClockSystem>();
}
