using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A patch of fire a pumpkin throws out: it burns each enemy it touches once, shrinks away over its last 0.2 s, and a
/// newer patch of another throw that touches it makes it burn out then.
/// </summary>
public sealed class FlamePassive : WeaponPatch
{
    /// <summary>A patch shrinks away over this last part of its life; an older patch touched by a newer one burns out in it.</summary>
    public const float BurnOutSeconds = 0.2f;

    /// <summary>Copied from its weapon when made.</summary>
    public int Damage;

    public void Arm(GoblynShoot source, float id)
    {
        Arm(source, id, source.FlameDuration, source.PatchEffect);
        Damage = source.FlameDamage;
    }

    /// <summary>Shortens a life longer than the burn-out to the burn-out.</summary>
    public void kill()
    {
        if (_timeout > BurnOutSeconds) _timeout = BurnOutSeconds;
    }

    protected override void Tick()
    {
        if (_timeout >= BurnOutSeconds) return;
        float t = MathF.Max(0f, _timeout / BurnOutSeconds);
        Transform.LocalScale = new Vector3(t, t, t);
    }

    protected override void PushOut(WeaponPatch older)
    {
        if (older is FlamePassive patch) patch.kill();
    }

    protected override void Strike(GameObject enemy)
    {
        if (enemy.GetComponent<Entity>() is not { } unit) return;
        Hurt(unit, Damage);
        PlayEffect(1f);
    }
}
