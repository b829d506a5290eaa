using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Character 12's weapon: a pumpkin lobbed under gravity. It bounces off walls, floors and cover, deals its damage to
/// each unit it meets, and every bounce throws out a patch of fire (<see cref="FlamePassive"/>). Only bounces that
/// strike at <see cref="MinBounceSpeed"/> or more count: a pumpkin come to rest no longer throws out patches.
/// </summary>
public sealed class GoblynShoot : PlayerShootBase
{
    public const int CharacterIndex = 12;
    public const string FlameSpawnPath = "FlameSpawn";
    public const string FireBlastPath = FireShoot.FireBlastPath;
    public const string PumpkinControllerPath = "Particles/projectile_pumpkin/Pumpkin_Bullet";
    public const string ImpactMaterialPath = FireShoot.ImpactMaterialPath;

    /// <summary>
    /// A bounce struck slower than this (units/s, along its axis) is a pumpkin settling: it rises less than a seventh
    /// of a unit and throws nothing out. A lobbed pumpkin first lands at 8 to 13; one at rest on a floor keeps
    /// hopping at about 1.7.
    /// </summary>
    public const float MinBounceSpeed = 2.5f;
    public const float PatchSeconds = 1.5f, LongPatchSeconds = 3f;
    public const int PatchDamage = 2, HotPatchDamage = 5, HellfireDamage = 3;
    /// <summary>Patches are thrown up at this speed, sideways at a whole number drawn from the range (both ends included).</summary>
    public const float PatchLift = 4f, HotPatchLift = 12f;
    public const int PatchSideMin = -3, PatchSideMax = 2, HotPatchSideMin = -9, HotPatchSideMax = 8;
    const float PumpkinBox = 0.7f;

    public float FlameDuration = PatchSeconds;
    public int FlameDamage = PatchDamage;

    GameObject? _particleBlast;
    GameObject? _flameSpawn;

    internal GameObject? PatchEffect => _enemyImpact;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();
        BulletLife += Level(3);
        BulletHP += Level(3);
        FlameDamage = PatchDamage;
        if (Owns(0)) FlameDamage += HotPatchDamage;
        FlameDuration = Owns(1) ? LongPatchSeconds : PatchSeconds;
        if (Owns(2)) FlameDamage += HellfireDamage;
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        Cooldown -= 0.08f * Level(6);
        FireRate -= 0.08f * Level(6);
        PerLevelUpgrades(damage: 4, health: 5);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
        var assets = AssetManager.Instance;
        _particleBlast = assets.LoadTemplate(FireBlastPath);
        _flameSpawn = assets.LoadTemplate(FlameSpawnPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleBlast);
    }

    protected override void OnBeforeShoot(Vector3 origin) => _charControl?.AnimateSpriteShoot();

    protected override void modifyBullet(GameObject bullet)
    {
        var pumpkin = bullet.GetComponent<Bullet>();
        if (pumpkin != null)
        {
            NoTrail(pumpkin);
            if (pumpkin.SprRenderer != null) pumpkin.SprRenderer.Sprite = null;
        }
        AnimatedShot(bullet, _bulletAnimator);
        bullet.Transform.LocalScale = Vector3.One;
        if (bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = new Vector2(PumpkinBox, PumpkinBox);
        Glow(bullet, Vector3.Zero, 255, 0, 0, 128, 1f, 1f);
        if (bullet.GetComponent<CollisionControl2D>() is not { } body) return;
        Lob(body, 0.05f, 0.75f, 0.55f);
        // Flying left it would turn upside down along its arc.
        if (body.GetVelocity().X < 0f && pumpkin?.SprRenderer != null) pumpkin.SprRenderer.FlipY = true;
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit) { }

    public override void OnBulletHit(Bullet bullet, GameObject target) { }

    /// <summary>Cover does not stop a pumpkin: it bounces off it.</summary>
    public override void OnDestHit(Bullet bullet, GameObject cover) { }

    public override void OnBulletDestroyed(Bullet bullet) { }

    /// <summary>Each bounce that counts costs a hit point and throws out a patch of fire.</summary>
    public override void OnBulletBounce(Bullet bullet)
    {
        if (bullet.GetComponent<CollisionControl2D>() is { } body && body.LastBounceSpeed < MinBounceSpeed) return;
        bullet.HP -= 1;
        createFire(bullet);
    }

    /// <summary>A patch at the pumpkin, thrown up and sideways, that appears on the next update.</summary>
    internal void createFire(Bullet bullet)
    {
        if (_flameSpawn == null) return;
        float id = Rng.Range(0f, 100f);
        var stage = GameObject.Find(GameStageName);
        var patch = GameObject.Instantiate(_flameSpawn, bullet.Transform.Position, stage?.Transform);
        patch.GetComponent<FlamePassive>()?.Arm(this, id);
        patch.Transform.LocalRotation = -90f;
        patch.SetActive(false);
        bool hot = Owns(0);
        // The integer draw excludes its top: one more gives the whole range, both ends included.
        int side = hot ? Rng.Range(HotPatchSideMin, HotPatchSideMax + 1) : Rng.Range(PatchSideMin, PatchSideMax + 1);
        patch.GetComponent<CollisionControl2D>()?.AddVelocity(side, hot ? HotPatchLift : PatchLift, 0f);
        Tweens.DelayedCall(0f, () => patch.SetActive(true), patch);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 3f, 3, 2);
        SparksFade(particle, Color.White, Color.White);
    }
}
