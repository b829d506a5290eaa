using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

public partial class ShootBase
{
    public const string GameStageName = "GameStage";

    /// <summary>The base volley: a single delayed shot, or the volley routine when the weapon has volley angles.</summary>
    protected bool DoShotsBase()
    {
        if (!HasTarget()) return false;
        var target = _currentTarget!;
        if (target.GetComponent<Bullet>() != null && target.GetComponent<Entity>() is { } e && e.GetHealth() <= 0) return false;

        return FireAt(target);
    }

    /// <summary>Starts the volley at the target: the volley routine, or one shot from the first muzzle after the shot delay.</summary>
    protected bool FireAt(GameObject target)
    {
        if (Multishots.Count > 0)
        {
            StartCoroutine(Volley(_shotDelay));
            return true;
        }

        var origin = ShotOrigin.Count > 0 ? ShotOrigin[0] : Vector3.Zero;
        OnBeforeShoot(origin);
        var noted = target.Transform.Position;
        Tweens.DelayedCall(_shotDelay, () =>
        {
            if (!IsDestroyed) singleShot(0f, origin, noted);
        }, GameObject);
        return true;
    }

    IEnumerator Volley(float delay)
    {
        var noted = _currentTarget.IsAlive() ? _currentTarget!.Transform.Position : Vector3.Zero;
        OnBeforeShoot(ShotOrigin.Count > 0 ? ShotOrigin[0] : Vector3.Zero);
        yield return new WaitForSeconds(delay);
        while (!Enabled) yield return new WaitForSeconds(delay);
        for (int i = 0; i < Multishots.Count; i++)
        {
            var origin = ShotOrigin.Count == 0 ? Vector3.Zero : ShotOrigin[Math.Min(i, ShotOrigin.Count - 1)];
            OnBeforeMulti(origin);
            if (Multidelays.Count > 0)
            {
                yield return new WaitForSeconds(Multidelays[i]);
                while (!Enabled) yield return new WaitForSeconds(Multidelays[i]);
            }
            singleShot(Multishots[i], origin, noted);
        }
    }

    /// <summary>
    /// One projectile from the muzzle (mirrored when aiming left) towards the noted target position plus the current
    /// target's sprite offset, snapped and clamped, turned by the volley offset and a random spread.
    /// </summary>
    protected virtual void singleShot(float multi, Vector3 origin, Vector3 lastTargetLoc)
    {
        if (_entity != null && _entity.IsDead()) return;
        if (_bulletTemplate == null) return;

        var t = lastTargetLoc.Xy() + (HasTarget() ? TargetFunctions.getSpriteOffset(_currentTarget) : Vector2.Zero);
        var s = SourcePoint();
        float side = SideOf(Degrees(t - s));
        var m = new Vector2(s.X + origin.X * side, s.Y + origin.Y);
        float a = ShotAngle(Degrees(t - m), _shotClampAngle, _shotClampArc);
        float f = a + SideOf(a) * multi + Rng.Range(-BulletRecoil, BulletRecoil);

        var stage = GameObject.Find(GameStageName);
        var go = ShotPool.Current.Take(_bulletTemplate, new Vector3(m.X, m.Y, 0f), stage?.Transform);
        go.Transform.Rotation = Transform.Rotation + f + 90f;

        var dir = Mathf.FromHeading(f) * TotalBulletSpeed();
        if (go.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(false);
            body.AddVelocity(dir.X, dir.Y, 0f);
        }

        if (go.GetComponent<Bullet>() is { } bullet) ArmShot(bullet);
        modifyBullet(go);
        KeepAboveFloor(go);
        GameObject.SendMessage("DidConsumeAmmo");
    }

    /// <summary>Gives a shot this weapon's stats, target, effects and sounds, with this weapon as its source.</summary>
    protected void ArmShot(Bullet bullet)
    {
        bullet.Source = GameObject;
        bullet.SourceShoot(this);
        bullet.TimeOut = BulletLife;
        bullet.Damage = TotalDamage();
        bullet.Target = _currentTarget;
        bullet.Homing = BulletHoming;
        bullet.Intercept = BulletIntercept;
        bullet.HP = BulletHP;
        bullet.Explosion = _explodeParticle;
        bullet.SfxExplode = _hitAudio;
        bullet.SfxAccent = _hitAccent;
    }

    /// <summary>Direction in degrees, −180..180.</summary>
    internal static float Degrees(Vector2 v) => MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg;

    /// <summary>+1 for a direction on the right half (cos ≥ 0), −1 on the left.</summary>
    internal static float SideOf(float degrees) => MathF.Cos(degrees * Mathf.Deg2Rad) >= 0f ? 1f : -1f;

    /// <summary>Snaps the aim to multiples of <paramref name="clampAngle"/> and holds it within <paramref name="clampArc"/> of the horizontal.</summary>
    internal static float ShotAngle(float a, float clampAngle, float clampArc)
    {
        if (clampAngle != 0f)
        {
            float r = a / clampAngle;
            a = (SideOf(a) > 0f ? MathF.Floor(r) : MathF.Ceiling(r)) * clampAngle;
        }
        if (clampArc != 0f)
        {
            if (SideOf(a) > 0f) a = MathF.Min(clampArc, MathF.Max(-clampArc, a));
            else
            {
                float wrapped = a < 0f ? a + 360f : a;
                a = MathF.Min(180f + clampArc, MathF.Max(180f - clampArc, wrapped));
            }
        }
        return a;
    }
}
