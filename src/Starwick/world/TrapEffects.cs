using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>The one-shot effect a trap leaves where it touched a squad member.</summary>
internal static class TrapEffects
{
    /// <summary>
    /// The effect at the point of contact between trap and member, under "GameStage", named
    /// <see cref="ObstacleDamage.HitEffectName"/>, removed after <see cref="ObstacleDamage.EffectSeconds"/>.
    /// </summary>
    public static void Spawn(GameObject? template, GameObject trap, GameObject member)
    {
        var fx = TeleportIn.Effect(template, GOMacros.getPointOfContact(trap, member));
        if (fx == null) return;
        fx.Name = ObstacleDamage.HitEffectName;
        GameObject.Destroy(fx, ObstacleDamage.EffectSeconds);
    }
}
