using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>STAND-IN until the player input lands: the fire button as manual fire reads it. Replace this file whole.</summary>
public class PlayerControl : Component
{
    /// <summary>The fire button went down this frame.</summary>
    public virtual bool KeyFire() => false;

    /// <summary>The fire button is held.</summary>
    public virtual bool HoldFire() => false;
}
