using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The first character's weapon: a slowly homing orb thrown from behind the character. It turns back when it hits a
/// unit, cover or a wall, when its life runs out or when an opposing shot uses it up, then homes on its thrower, who
/// catches it.
/// </summary>
public sealed class EddieShoot : PlayerShootBase
{
    public const int CharacterIndex = 0;
    public const string ProjectileSheetPath = "Atlases/Projectiles";
    public const string OrbSprite = "orb";
    public const string ImpactMaterialPath = "Particles/asset_eddy_impact";

    /// <summary>A returning orb this close to its thrower is caught.</summary>
    public const float CatchDistance = 1.3f;
    /// <summary>Turn per frame of a returning orb: it comes straight home.</summary>
    const float ReturnHoming = 30f;
    const float ReturnLifeSeconds = 99f;
    const float ImpactStartSize = 3f;
    const int ImpactSheetTiles = 3;

    readonly Dictionary<Bullet, bool> _returning = new();
    // Reused by the catch: entries whose orb went some other way.
    readonly List<Bullet> _gone = new();

    protected override int UnitIndex => CharacterIndex;

    internal int ReturningCount => _returning.Count;
    internal bool IsReturning(Bullet orb) => _returning.ContainsKey(orb);

    protected override void Create()
    {
        UseStats();

        if (Owns(0))
        {
            BulletHP = 2;
            BulletIntercept = true;
        }
        if (Owns(1)) Burst += 1f;
        if (Owns(2)) Burst += 1f;

        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        BulletLife += 0.1f * Level(6);
        PerLevelUpgrades(damage: 3, health: 5, shield: 4, range: 6);
    }

    protected override void preloadVirtual()
    {
        _spriteBullet = AssetManager.Instance.Load<SpriteSheet>(ProjectileSheetPath)?.Get(OrbSprite);
        LoadCommon(ImpactMaterialPath);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        var orb = bullet.GetComponent<Bullet>();
        if (orb?.SprRenderer != null) orb.SprRenderer.Sprite = _spriteBullet;
        if (orb != null) NoTrail(orb);
        Tweens.Scale(bullet.Transform, new Vector3(1.65f, 0.75f, 1f), 0.15f);
        bullet.Transform.LocalRotation += 90f;
        if (orb != null) orb.SpriteAngle = 90f;
        PlayFireSound(0.25f);
        _charControl?.AnimateSpriteShoot();
        Glow(bullet, Vector3.Zero, 128, 0, 255, 128, 1f, 1f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, ImpactStartSize, ImpactSheetTiles, ImpactSheetTiles);
    }

    /// <summary>Turns the orb back towards its thrower: fast homing, one more hit point, a long life.</summary>
    void doReturn(Bullet orb)
    {
        orb.Homing = ReturnHoming;
        orb.HP += 1;
        orb.TimeOut = ReturnLifeSeconds;
        orb.Target = GameObject;
        if (orb.GetComponent<Actors.CollisionControl2D>() is { } body)
        {
            var v = body.GetVelocity();
            body.setVelocityX(-v.X);
            body.setVelocityY(-v.Y);
        }
        Tweens.Scale(orb.Transform, new Vector3(0.85f, 0.85f, 1f), 0.25f);
        _returning[orb] = true;
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet);
        doReturn(bullet);
        DoKnockback(bullet.GameObject, unit, 4f, 4f, 0.1f);
    }

    public override void OnDestHit(Bullet bullet, GameObject cover) => doReturn(bullet);

    public override void OnBulletTimeout(Bullet bullet) => doReturn(bullet);

    /// <summary>An outbound orb turns back at a wall as it does at cover; one already on its way home ends there.</summary>
    public override void OnWallHit(Bullet bullet)
    {
        if (_returning.ContainsKey(bullet)) base.OnWallHit(bullet);
        else doReturn(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet) => doReturn(bullet);

    protected internal override void Update()
    {
        if (_returning.Count == 0) return;
        Bullet? caught = null;
        foreach (var (orb, _) in _returning)
        {
            if (!orb.IsAlive() || orb.IsRemoved) _gone.Add(orb);
            else if (GOMacros.getDistanceTo(orb.GameObject, GameObject) <= CatchDistance)
            {
                caught = orb;
                break;
            }
        }
        for (int i = 0; i < _gone.Count; i++) _returning.Remove(_gone[i]);
        _gone.Clear();
        if (caught == null) return;
        GOMacros.SetVisible(caught.GameObject, false);
        caught.Release();
        _returning.Remove(caught);
    }
}
