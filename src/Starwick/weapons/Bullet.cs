using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>STAND-IN until projectiles land: what hit an actor (damage events and modifiers pass it on).</summary>
public class Bullet : Component
{
}
