using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The mech's kick: a spriteless hit box in front of it for a moment that deals no damage and hurls the player up and
/// away, less far sideways the higher the player stands. The mech walks on while it kicks and shrugs off hits.
/// </summary>
public sealed class MechKickShoot : EnemyShootBase
{
    public const string ImpactMaterialPath = "Particles/asset_tank_impact";
    /// <summary>The throw: sideways by the cosine of the angle to the player, always this fast upwards.</summary>
    public const float ThrowSideways = 12f, ThrowUp = 16f, ThrowSeconds = 0.55f;

    GameObject? _particleHit;

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _spriteBullet = null;
        _impactMaterial = assets.LoadMaterial(ImpactMaterialPath);
        _particleHit = assets.LoadTemplate(AlienImpactPath);
    }

    protected override void OnBeforeShoot(Vector3 origin) => PlayShootAnimator("KickAim");

    protected override void modifyBullet(GameObject bullet)
    {
        bullet.Transform.LocalRotation -= 90f;
        if (bullet.GetComponent<Bullet>() is { } shot)
        {
            shot.SpriteAngle = -90f;
            if (shot.SprRenderer != null) shot.SprRenderer.Sprite = null;
            NoTrail(shot);
            shot.SourceShoot(this);
        }
        // Nothing of the shared projectile shows: the kick is the leg's swing.
        if (bullet.Transform.Find("Glow")?.GameObject.GetComponent<SpriteRenderer>() is { } glow) glow.Enabled = false;
        PlayShootAnimator("Kick");
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit) => Throw(unit);

    /// <summary>Throws a unit with a body: cos θ × 12 sideways (θ from the mech's sprite centre to the unit's) and 16 up.</summary>
    internal void Throw(GameObject unit)
    {
        if (unit.GetComponent<CollisionControl2D>() is not { } body) return;
        float theta = Degrees(unit.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(unit) - SourcePoint()) * Mathf.Deg2Rad;
        body.setVelocityX(MathF.Cos(theta) * ThrowSideways);
        body.setVelocityY(ThrowUp);
        unit.GetComponent<CharControl>()?.AddKnockback(ThrowSeconds);
    }

    protected override void OnAfterShoot() { }

    protected override void EntityOnHealthDamage(IProjectile? bullet) { }
}
