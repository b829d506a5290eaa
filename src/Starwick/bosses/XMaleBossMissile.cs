/*
 * Launches a missile that does its damage through energyBlast, reached by a unit hit, by
 * destruction and by timeout. The shooting hooks stop the owner and play the launch animations,
 * while modifyBullet sets smoke, scale and box. A blast gathers the colliders in the target mask,
 * then damages, marks and pushes the actors found, and last shows one scaled explosion. The static
 * collections are shared between missiles, so they hold data only within one blast.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The male xeno's launched missile: slow, lightly homing, able to take ten shots; it bursts where it hits, where
/// it is shot down and where its time runs out, hurting everyone within 1.25 units.
/// </summary>
public sealed class XMaleBossMissile : XenoMechWeapon
{
    public const string RocketSprite = "boss_rocket";
    public const string RocketAnimation = "Particles/boss_rocket/boss_rocket";
    public float _aoe = 1.25f;
    public float _expScale = 2f;
    GameObject? _particleHit;
    GameObject? _particleBlast;
    // Filled and read within one blast.
    static readonly List<Collider2D> Caught = new();
    /// <summary>
    /// An actor with several colliders in the circle turns up several times; the set lets only the
    /// first through, so damage and knockback land once per blast.
    /// </summary>
    static readonly HashSet<GameObject> Once = new();

    protected override bool ResumesOnActivate => true;

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, "Atlases/Projectiles", RocketSprite);
        _particleHit = AssetManager.Instance.LoadTemplate(EnemyImpactPath);
        _particleBlast = _particleHit;
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        StopOwner();
        // Only while _currentBurst is 0, so later volleys of the same burst do not restart the
        // hold pose.
        if (_currentBurst == 0f) PlayShootAnimator("LaunchHold");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        if (bullet.GetComponent<Bullet>() is { } shot) TuneSmoke(shot, 12f, 1.25f, 1.55f);
        bullet.Transform.LocalScale = new Vector3(0.6f, 0.8f, 0.8f);
        SizeBox(bullet, new Vector2(3f, 0.75f), new Vector2(1f, 0f));
        StopOwner();
        PlayShootAnimator("LaunchAttack");
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        // The missile may still have HP from its ten-shot endurance; zero leaves it none to fly on
        // with after this blast.
        bullet.HP = 0;
        energyBlast(bullet);
    }

    public override void OnBulletHit(Bullet bullet, GameObject target) { }

    public override void OnBulletDestroyed(Bullet bullet) => energyBlast(bullet);

    public override void OnBulletTimeout(Bullet bullet) => energyBlast(bullet);

    /// <summary>Damage and a knockback to every target-side actor within the blast radius, then the blast.</summary>
    public void energyBlast(Bullet bullet)
    {
        var at = bullet.Transform.Position;
        Once.Clear();
        int n = Physics2D.OverlapCircleAll(at.Xy(), _aoe, TargetFunctions.getTargetMask(GameObject), Caught);
        // The list's own length bounds the loop too, so a returned count larger than the list
        // cannot index past its end.
        for (int i = 0; i < n && i < Caught.Count; i++)
        {
            var victim = Caught[i].GameObject;
            if (!Once.Add(victim) || victim.GetComponent<Entity>() is not { } entity) continue;
            entity.TakeDamage(bullet.Damage, bullet, GameObject);
            if (_particleHit != null)
            {
                // As a child of the victim the effect moves with it, and the offset places it on
                // the sprite instead of the pivot.
                var fx = GameObject.Instantiate(_particleHit, victim.Transform);
                var o = TargetFunctions.getSpriteOffset(victim);
                fx.Transform.LocalPosition = new Vector3(o.X, o.Y, 0f);
                fx.Name = "BulletDestroyParticle";
                GameObject.Destroy(fx, MarkedStrike.EffectSeconds);
            }
            DoKnockback(bullet.GameObject, victim, 4f, 4f, 0.3f);
        }
        Caught.Clear();
        Once.Clear();
        // Damage and knockback are already dealt here, so a missing template costs only the
        // explosion's visual.
        if (_particleBlast == null) return;
        var b = GameObject.Instantiate(_particleBlast, at, GameObject.Find(GameStageName)?.Transform);
        b.Transform.Position = at;
        b.Transform.Rotation = bullet.Transform.Rotation;
        b.Name = "EnergyBlastParticle";
        b.Transform.LocalScale = new Vector3(_expScale, _expScale, _expScale);
        GameObject.Destroy(b, MarkedStrike.EffectSeconds);
    }

    protected override void OnAfterShoot()
    {
        ResumeOwner();
        PlayShootAnimator("LaunchIdle");
    }
}
