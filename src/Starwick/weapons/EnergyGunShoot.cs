using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A fast energy orb that brakes hard over its first frames and then drifts on. It bursts in an area blast when it
/// strikes a unit, or when swallowing opposing shots (each one makes it bigger and doubles its damage) uses it up.
/// </summary>
public sealed class EnergyGunShoot : PlayerShootBase
{
    public const int CharacterIndex = 5;
    public const string ImpactMaterialPath = "Particles/asset_energy_impact";
    public const string BlastPath = "EnergyBlast";
    /// <summary>The orb's speed is multiplied by this on each of its first frames.</summary>
    public const float Braking = 0.91f;
    public const int BrakingFrames = 16;
    public const float OrbBox = 1.2f;
    /// <summary>The shield slot 1 brings to a character that has none, so that its recharge has something to fill.</summary>
    public const int StaticShield = 5;

    internal float _aoe = 2f;
    internal float _expScale = 0.55f;
    GameObject? _particleBlast;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        if (Owns(0))
        {
            _aoe += 2f;
            _expScale += 0.5f;
        }
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        if (Owns(1) && _entity != null)
        {
            _entity.shield_regen = 3;
            // A recharge needs a shield to fill: a character without one gets a small one with it.
            if (_entity.shield + 3 * Level(3) <= 0) RaiseOwner(0, StaticShield);
        }
        if (Owns(2)) Damage = 8;
        PerLevelUpgrades(damage: 4, health: 5, shield: 3, range: 6);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
        _particleBlast = AssetManager.Instance.LoadTemplate(BlastPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleBlast);
    }

    protected override void OnBeforeMulti(Vector3 origin) => _charControl?.AnimateSpriteShoot();

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _bulletAnimator);
        var orb = bullet.GetComponent<Bullet>();
        if (orb != null) NoTrail(orb);
        Glow(bullet, Vector3.Zero, 0, 255, 255, 128, 1f, 1f);
        GrowHitBox(bullet, new Vector2(OrbBox, OrbBox));
        if (orb != null) StartCoroutine(slowdown(orb));
    }

    /// <summary>Brakes the orb on its first frames: at once, then at the end of each of the next fifteen.</summary>
    IEnumerator slowdown(Bullet orb)
    {
        var body = orb.GetComponent<CollisionControl2D>();
        for (int i = 0; i < BrakingFrames; i++)
        {
            if (body == null || !body.IsAlive() || orb.IsRemoved) yield break;
            var v = body.GetVelocity();
            body.setVelocityX(v.X * Braking);
            body.setVelocityY(v.Y * Braking);
            if (i < BrakingFrames - 1) yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>The swallowed shot makes the orb bigger, redder as its hit points run out, and twice as strong.</summary>
    public override void OnBulletHit(Bullet bullet, GameObject target)
    {
        Swallowed(bullet);
        bullet.Damage *= 2;
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        bullet.HP = 0;
        energyBlast(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet)
    {
        bullet.HP = 0;
        energyBlast(bullet);
    }

    // Shared by every blast: weapons run one at a time on the game's thread.
    static readonly Collider2D[] BlastHits = new Collider2D[64];

    /// <summary>Every opposing unit's collider in the blast takes the orb's damage (2 more than it carried), with a hit effect and a push.</summary>
    void energyBlast(Bullet orb)
    {
        var at = orb.Transform.Position;
        int n = Physics2D.OverlapCircleAll(at.Xy(), _aoe, TargetFunctions.getTargetMask(GameObject), BlastHits);
        orb.Damage += 2;
        for (int i = 0; i < n; i++)
        {
            var unit = BlastHits[i].GameObject;
            BlastHits[i] = null!;
            if (unit.IsDestroyed || unit.GetComponent<Entity>() is not { } model) continue;
            model.TakeDamage(orb.Damage, orb, GameObject);
            BlastEffectOn(unit);
            DoKnockback(orb.GameObject, unit, 6f, 6f, 0.1f);
        }
        if (_particleBlast == null) return;
        var blast = GameObject.Instantiate(_particleBlast, at);
        blast.Transform.Rotation = orb.Transform.Rotation;
        blast.Name = "EnergyBlastParticle";
        blast.Transform.LocalScale = new Vector3(_expScale, _expScale, _expScale);
        foreach (var emitter in blast.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.SortingLayerName = "Characters";
            emitter.SortingOrder = -1;
        }
        blast.GetComponent<ParticleEmitter>()?.Play();
        if (blast.GetComponent<ParticleAutoDestroy>() == null) blast.AddComponent<ParticleAutoDestroy>();
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 3f, 3, 2);
        SparksFade(particle, Color.White, Color.White);
    }
}
