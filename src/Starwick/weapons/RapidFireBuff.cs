using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>STAND-IN until the ammo power-ups land: the weapon-bound power-up a pickup adds to the leader.</summary>
public sealed class RapidFireBuff : Component
{
}
