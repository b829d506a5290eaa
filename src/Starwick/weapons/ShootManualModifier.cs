using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>STAND-IN until manual fire lands: its presence on a squad member marks that the member fires by button.</summary>
public sealed class ShootManualModifier : Component
{
}
