/*
 * Shapes each slash projectile and decides what happens when it hits, is destroyed or times out.
 * Before the shot the owner is stopped in the hold pose; modifyBullet then sizes and colours the
 * blade and starts the attack animation, and OnAfterShoot lets the owner go on. A hit that finds
 * the blade without HP, its destruction and its timeout lead to the same afterimage.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The female xeno's short slash: a piercing blade that lives 0.35 s, hurls whoever it cuts away and up, cuts
/// through breakables and leaves a glowing afterimage where it ends.
/// </summary>
public sealed class XFemaleBossSlash : XenoMechWeapon
{
    public const string SlashSprite = "projectile_tank";
    const float ThrowX = 10f, ThrowY = 12f, Knockback = 0.7f, BoxShare = 0.66f;

    protected override bool ResumesOnActivate => true;
    protected override float ClampAngle => 5f;

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _spriteBullet = GOMacros.loadSpritefromAtlas(this, "Atlases/Projectiles", SlashSprite);
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        StopOwner();
        PlayShootAnimator("SlashHold");
    }

    protected override void OnAfterShoot() => ResumeOwner();

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        bullet.Transform.LocalScale = Vector3.One;
        if (bullet.GetComponent<Bullet>() is { } shot)
        {
            if (shot.Anim != null) shot.Anim.Enabled = false;
            // The box follows the sprite the renderer holds now: a 3 by 1 sprite gives 1.98 by
            // 0.66. With no sprite this sizing is skipped.
            if (shot.SprRenderer is { Sprite: { } sprite }) SizeBox(bullet, sprite.Size * BoxShare);
            StopTrails(shot);
        }
        if (bullet.Transform.Find("Glow")?.GameObject is { } glow)
        {
            GOMacros.SetColor(glow, 255, 128, 0, 255);
            glow.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        }
        bullet.AddComponent<FlashSpriteColor>();
        PlayShootAnimator("SlashAttack");
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        // The throw leads away from the source point: with it at x 3 and the unit's sprite at 5, s
        // is 1 and the unit leaves at +10. Equal x also gives +10.
        float s = SourcePoint().X <= unit.Transform.Position.X + TargetFunctions.getSpriteOffset(unit).X ? 1f : -1f;
        if (unit.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setVelocityX(ThrowX * s);
            body.setVelocityY(ThrowY);
        }
        unit.GetComponent<CharControl>()?.AddKnockback(Knockback);
        // A blade with HP left cuts on, so it leaves no afterimage yet.
        if (bullet.HP <= 0) shadowBullet(bullet);
    }

    public override void OnDestHit(Bullet bullet, GameObject cover) { }

    public override void OnBulletDestroyed(Bullet bullet) => shadowBullet(bullet);

    public override void OnBulletTimeout(Bullet bullet)
    {
        // The afterimage comes first because it is made from this bullet, which is hidden below.
        shadowBullet(bullet);
        bullet.DetachParticle();
        GOMacros.SetVisible(bullet.GameObject, false);
    }

    /// <summary>A glowing copy of the blade where it ended, growing and fading for 1.1 s.</summary>
    static void shadowBullet(Bullet bullet) => Afterimage.Leave(bullet);
}
