using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// STAND-IN until the character controller lands: what the actor model and the camera call on a squad member.
/// </summary>
public class CharControl : Component
{
    public bool ReceivePlayerInput;
    public float WalkSpeed;

    /// <summary>The walking speed the camera leads by.</summary>
    public float getWalkSpeed() => WalkSpeed;

    public virtual void OnDeath() { }
}
