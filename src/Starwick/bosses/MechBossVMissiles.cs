using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The mech's falling missiles: each volley entry marks two spots around where the target stood, and 1 s later a
/// missile falls from 25 units above onto each. A drop waits while the weapon is off and is dropped for good once
/// the mech is dead.
/// </summary>
public sealed class MechBossVMissiles : XenoMechWeapon
{
    public const string RocketSprite = "boss_rocket";
    public const float MarkSpread = 6f, DropSpread = 5f, DropHeight = 25f, DropSpeed = 10f;
    public const float DropSeconds = 1f, RetrySeconds = 0.3f;
    /// <summary>A falling missile lives at least this much beyond its flight to its mark.</summary>
    const float LifeMargin = 0.5f;

    static readonly WaitForSeconds DropWait = new(DropSeconds);
    static readonly WaitForSeconds RetryWait = new(RetrySeconds);

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, "Atlases/Projectiles", RocketSprite);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        if (!RigInCharge()) PlayShootAnimator("Rockets");
    }

    protected override void singleShot(float multi, Vector3 origin, Vector3 lastTargetLoc)
    {
        if (_entity != null && _entity.IsDead()) return;
        for (int i = 0; i < 2; i++)
        {
            var mark = new Vector3(lastTargetLoc.X + Rng.Range(-MarkSpread, MarkSpread), Transform.Position.Y - 2f, 0f);
            MarkedStrike.Mark(_particleShoot, GameObject, mark);
            StartCoroutine(explosion(mark));
        }
    }

    /// <summary>The drop routine for one marked spot.</summary>
    IEnumerator explosion(Vector3 mark)
    {
        yield return DropWait;
        while (!Enabled)
        {
            if (_entity != null && _entity.IsDead()) yield break;
            yield return RetryWait;
        }
        Drop(mark);
    }

    internal Bullet? Drop(Vector3 mark)
    {
        if (_bulletTemplate == null) return null;
        var from = new Vector3(mark.X + Rng.Range(-DropSpread, DropSpread), Transform.Position.Y + DropHeight, 0f);
        var to = mark - from;
        float theta = MathF.Atan2(to.Y, to.X);
        var go = ShotPool.Current.Take(_bulletTemplate, from, GameObject.Find(GameStageName)?.Transform);
        go.Transform.Rotation = theta * Mathf.Rad2Deg + 90f;
        if (go.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(false);
            body.AddVelocity(DropSpeed * MathF.Cos(theta), DropSpeed * MathF.Sin(theta), 0f);
        }
        var shot = go.GetComponent<Bullet>();
        if (shot != null)
        {
            ArmShot(shot);
            // Long enough to reach its mark: 25 units at 10 a second is longer than the weapon's 3 s.
            shot.TimeOut = MathF.Max(BulletLife, to.Length() / DropSpeed + LifeMargin);
        }
        modifyBullet(go);
        return shot;
    }

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        if (bullet.GetComponent<Bullet>() is { } shot) TuneSmoke(shot, 12f, 2.55f, 2f);
        bullet.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        SizeBox(bullet, new Vector2(3f, 0.75f), new Vector2(1f, 0f));
    }
}
