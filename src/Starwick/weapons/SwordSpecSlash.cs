using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The sword enemy's slash: a glowing blade that flies a short way in 5-degree steps within 90 degrees of the
/// horizontal, cuts through players (each once) and the shots it meets until its hit points are spent, throws each
/// player it cuts, passes through cover and leaves a fading afterimage when it ends. The swordsman stands while it
/// slashes and shrugs off hits.
/// </summary>
public sealed class SwordSpecSlash : EnemyShootBase
{
    public const string SlashSprite = "projectile_tank";
    public const float AimStep = 5f, AimArc = 90f;
    public const float ThrowSideways = 10f, ThrowUp = 12f, ThrowSeconds = 0.7f;
    const float SlashBoxShare = 0.33f;

    protected override int RunWeaponLevel => GameManager.Instance.SoldierLevel;

    protected override void Create()
    {
        base.Create();
        _shotClampAngle = AimStep;
        _shotClampArc = AimArc;
    }

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, EddieShoot.ProjectileSheetPath, SlashSprite);
        AssetManager.Instance.LoadMaterial(Afterimage.MaterialPath);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        _enemyAI?.StopAndFire();
        PlayShootAnimator("Shoot");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        bullet.Transform.LocalRotation -= 90f;
        bullet.Transform.LocalScale = Vector3.One;
        if (bullet.GetComponent<Bullet>() is { } shot)
        {
            shot.SpriteAngle = -90f;
            if (shot.SprRenderer != null) shot.SprRenderer.Sprite = _spriteBullet;
            NoTrail(shot);
            shot.SourceShoot(this);
        }
        if (_spriteBullet != null && bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = _spriteBullet.Size * SlashBoxShare;
        if (bullet.Transform.Find("Glow") is { } glow)
        {
            GOMacros.SetColor(glow.GameObject, 255, 128, 0, 255);
            glow.LocalScale = new Vector3(2f, 3f, 1f);
        }
        AudioManager.Instance.PlayOneShot(_fireAudio, 0.5f);
        bullet.AddComponent<FlashSpriteColor>();
    }

    /// <summary>Throws the player it cuts away from the swordsman and up; the cut that spends the slash leaves its afterimage.</summary>
    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        if (unit.GetComponent<CollisionControl2D>() is { } body)
        {
            float theta = Degrees(unit.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(unit) - SourcePoint());
            body.setVelocityX(SideOf(theta) * ThrowSideways);
            body.setVelocityY(ThrowUp);
            unit.GetComponent<CharControl>()?.AddKnockback(ThrowSeconds);
        }
        if (bullet.HP <= 0) Afterimage.Leave(bullet);
    }

    /// <summary>Cover takes its hit; the slash flies on.</summary>
    public override void OnDestHit(Bullet bullet, GameObject cover) { }

    /// <summary>Worn down by the shots it met.</summary>
    public override void OnBulletDestroyed(Bullet bullet) => Afterimage.Leave(bullet);

    /// <summary>At the end of its flight it leaves its afterimage and vanishes with no impact.</summary>
    public override void OnBulletTimeout(Bullet bullet)
    {
        Afterimage.Leave(bullet);
        VanishAtTimeout(bullet);
    }

    protected override void OnAfterShoot() => _enemyAI?.ResumeAfterFire();

    protected override void EntityOnHealthDamage(IProjectile? bullet) { }
}
