using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// STAND-IN until the character controller lands: what the actor model, the camera and the weapons call on a squad
/// member.
/// </summary>
public class CharControl : Component
{
    public bool ReceivePlayerInput;
    public float WalkSpeed;
    /// <summary>−1 for the leader; 1..n for followers in chain order.</summary>
    public int CloneNumber = -1;
    /// <summary>The member is holding on to a wall.</summary>
    public bool WallStick;

    /// <summary>The walking speed the camera leads by.</summary>
    public float getWalkSpeed() => WalkSpeed;

    public virtual void OnDeath() { }

    /// <summary>Suspends walking control for that many seconds (a weapon's knockback sets the velocity itself).</summary>
    public virtual void AddKnockback(float seconds) { }

    /// <summary>Shows the shooting pose for a shot.</summary>
    public virtual void AnimateSpriteShoot() { }
}
