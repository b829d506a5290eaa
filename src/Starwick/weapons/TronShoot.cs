using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Character 13's weapon: one fast red disc per burst that flies straight, passes through enemies hitting each, and
/// ricochets off walls and cover at full speed. Every ricochet costs it a hit point and lets it hit every unit again;
/// with slot 2 each ricochet adds damage. After its first ricochet it also rebounds from squad members and cover.
/// </summary>
public sealed class TronShoot : PlayerShootBase
{
    public const int CharacterIndex = 13;
    public const string DiscSprite = "projectile_tron";
    public const string ImpactMaterialPath = "Particles/asset_tank_impact";

    /// <summary>The disc starts to ricochet this long after it leaves.</summary>
    public const float ArmSeconds = 0.08f;
    /// <summary>Damage a ricochet adds with slot 2.</summary>
    public const int ReboundDamage = 6;
    const float KnockForce = 4f, KnockSeconds = 0.1f;
    const float DiscScale = 1.33f, TrailTaper = 0.2f;
    // A disc put back out of cover it ran into stands this far clear of it.
    const float ClearOfCover = 0.02f;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();
        if (Owns(0)) BulletLife += 5f;
        if (Owns(1)) BulletHP += 4;
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        BulletLife += 0.1f * Level(6);
        PerLevelUpgrades(damage: 3, shield: 4, health: 5, range: 6);
    }

    protected override void preloadVirtual()
    {
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, EddieShoot.ProjectileSheetPath, DiscSprite);
        LoadCommon(ImpactMaterialPath);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, null);
        var disc = bullet.GetComponent<Bullet>();
        if (disc != null)
        {
            if (disc.SprRenderer != null) disc.SprRenderer.Sprite = _spriteBullet;
            Trail(disc, 18f, new Color(1f, 0f, 0f, 1f), 2f, 1.25f);
            // A light trail that narrows behind the disc rather than billowing.
            if (disc.ParticleSmoke is { } smoke) smoke.EndSizeScale = TrailTaper;
        }
        _charControl?.AnimateSpriteShoot();
        if (bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = new Vector2(1f, 0.25f);
        Glow(bullet, Vector3.Zero, 255, 0, 0, 128, 1f, 1f);
        bullet.Transform.LocalScale = new Vector3(DiscScale, DiscScale, DiscScale);
        var body = bullet.GetComponent<CollisionControl2D>();
        if (body == null) return;
        Tweens.DelayedCall(ArmSeconds, () =>
        {
            if (disc == null || disc.IsRemoved) return;
            body.CollisionMask = LayerMask.GetMask("Obstacles");
            body.bounce = 1f;
            body.friction = 0f;
        }, GameObject);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 2f, 3, 3);
        SparksFade(particle, new Color(1f, 0f, 0f), new Color(1f, 0f, 0f));
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        HitEffect(bullet);
        DoKnockback(bullet.GameObject, unit, KnockForce, KnockForce, KnockSeconds);
    }

    public override void OnBulletHit(Bullet bullet, GameObject target) { }

    /// <summary>
    /// Cover is a ricochet: the disc turns back off the face it ran into and stands clear of it again, so that one
    /// contact is one ricochet (its body does not meet the same cover a second time from inside it).
    /// </summary>
    public override void OnDestHit(Bullet bullet, GameObject cover)
    {
        ReboundOff(bullet, cover);
        OnBulletBounce(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet) { }

    public override void OnBulletBounce(Bullet bullet)
    {
        if (Owns(2)) bullet.Damage += ReboundDamage;
        if (bullet.GetComponent<CollisionControl2D>() is { } body)
            body.CollisionMask = LayerMask.GetMask("Obstacles", "Players", "Destructibles");
        bullet.HP -= 1;
        bullet.RefreshTargets(null);
        if (bullet.HP > 0) return;
        bullet.DetachParticle();
        bullet.Release();
    }

    /// <summary>Reverses the disc along the axis it entered the cover by least, pointing away, and puts it back outside.</summary>
    static void ReboundOff(Bullet bullet, GameObject cover)
    {
        var body = bullet.GetComponent<CollisionControl2D>();
        var own = bullet.GetComponent<BoxCollider2D>();
        var wall = cover.GetComponent<BoxCollider2D>();
        if (body == null || own == null || wall == null) return;
        var d = own.Bounds;
        var c = wall.Bounds;
        float overlapX = MathF.Min(d.Max.X, c.Max.X) - MathF.Max(d.Min.X, c.Min.X);
        float overlapY = MathF.Min(d.Max.Y, c.Max.Y) - MathF.Max(d.Min.Y, c.Min.Y);
        var v = body.GetVelocity();
        var p = bullet.Transform.Position;
        if (overlapX <= overlapY)
        {
            float away = Mathf.Sign(d.Center.X - c.Center.X);
            body.setVelocityX(away * MathF.Abs(v.X));
            p.X += away * (overlapX + ClearOfCover);
        }
        else
        {
            float away = Mathf.Sign(d.Center.Y - c.Center.Y);
            body.setVelocityY(away * MathF.Abs(v.Y));
            p.Y += away * (overlapY + ClearOfCover);
        }
        bullet.Transform.Position = p;
    }
}
