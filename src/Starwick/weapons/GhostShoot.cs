using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Slow, piercing ghost shots that weave up and down along their course and catch opposing shots; with upgrades
/// the caught shots are sent back at their shooters, and the ghosts grow stronger with every hit.
/// </summary>
public sealed class GhostShoot : PlayerShootBase
{
    public const int CharacterIndex = 6;
    public const string ImpactMaterialPath = "Particles/asset_green_impact";
    /// <summary>The weave: starting this far off the launch heading, turning this much a frame, reversing every this many frames.</summary>
    public const float WeaveStart = 60f, WeaveTurn = 4f;
    public const int WeaveFrames = 31;
    /// <summary>Slot 3, "Spectral Aura": the ghosts start this much stronger.</summary>
    public const int AuraDamage = 4;
    /// <summary>Slot 2: a ghost's damage grows by this after each unit or shot it meets.</summary>
    public const int DrainDamage = 2;
    static readonly Color Ectoplasm = new(0.5f, 1f, 0f, 1f);

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        if (Owns(0)) Burst += 1f;
        if (Owns(2)) BulletHP = 6;
        if (Owns(3)) Damage += AuraDamage;
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        PerLevelUpgrades(damage: 4, health: 5, range: 6);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _bulletAnimator);
        var ghost = bullet.GetComponent<Bullet>();
        if (ghost != null)
        {
            if (ghost.SprRenderer != null) ghost.SprRenderer.Sprite = null;
            Trail(ghost, 8f, Ectoplasm, 0.65f, 1.5f);
            ghost.ParticleTrail?.Stop(true, true);
        }
        _charControl?.AnimateSpriteShoot();
        if (bullet.GetComponent<CollisionControl2D>() is { } body && ghost != null) StartCoroutine(jitter(ghost, body));
        Glow(bullet, Vector3.Zero, 0, 255, 0, 128, 1f, 1f);
        GrowHitBox(bullet, Vector2.One);
    }

    /// <summary>The weave: the course swings from one side of the launch heading to the other and back, at constant speed.</summary>
    IEnumerator jitter(Bullet ghost, CollisionControl2D body)
    {
        float heading = Degrees(body.GetVelocity().Xy());
        float side = SideOf(heading);
        if (side < 0f && ghost.SprRenderer is { FlipY: false } sprite) sprite.FlipY = true;
        float course = heading + side * WeaveStart;
        int steps = 0;
        float turn = 1f;
        while (body.IsAlive() && !ghost.IsRemoved)
        {
            float speed = body.GetVelocity().Xy().Length();
            course -= side * turn * WeaveTurn;
            var v = Mathf.FromHeading(course) * speed;
            body.setVelocityX(v.X);
            body.setVelocityY(v.Y);
            if (++steps == WeaveFrames)
            {
                steps = 0;
                turn = -turn;
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        if (Owns(2)) bullet.Damage += DrainDamage;
        HitEffect(bullet);
        DoKnockback(bullet.GameObject, unit, 3f, 3f, 0.1f);
    }

    public override void OnBulletHit(Bullet bullet, GameObject target)
    {
        if (Owns(2)) bullet.Damage += DrainDamage;
        if (Owns(1)) deflectBullet(target);
    }

    /// <summary>The caught shot turns green and homes back on whoever fired it, as this weapon's own from now on.</summary>
    void deflectBullet(GameObject target)
    {
        if (target.GetComponent<Bullet>() is not { } shot) return;
        if (target.Transform.Find("Glow") is { } glow) GOMacros.SetColor(glow.GameObject, 0, 255, 0, 128);
        if (shot.ParticleSmoke != null) shot.ParticleSmoke.StartColor = Ectoplasm;
        if (shot.ParticleTrail != null) shot.ParticleTrail.StartColor = Ectoplasm;
        TurnBack(shot, -1.25f);
        shot.SourceShoot(this);
        shot.Homing = 2f;
        shot.TimeOut = 10f;
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 3f, 3, 2);
        SparksFade(particle, Color.White, Color.White);
    }
}
