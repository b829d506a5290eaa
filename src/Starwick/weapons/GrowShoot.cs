using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Character 7's weapon: a spinning brick. Where it strikes a unit, cover or (intercepting) an enemy projectile it
/// knocks the enemies near it away and raises one or three growths (<see cref="GrowPassive"/>) one above the other.
/// A brick whose life runs out raises nothing.
/// </summary>
public sealed class GrowShoot : BurstingShoot
{
    public const int CharacterIndex = 7;
    public const string GrowthPath = "Growth";
    public const string BrickSprite = "Brick";
    public const string ImpactMaterialPath = "Particles/asset_rocketeer_impact";
    public const string SpinnerName = "Spinner";

    /// <summary>Enemies this close to where a brick ends are knocked away.</summary>
    public const float KnockbackRadius = 2f;
    /// <summary>Growths of one brick appear this far apart in time, one unit apart in height.</summary>
    public const float GrowthStepSeconds = 0.16f;
    public const float GrowthPopSpeed = 6f;
    /// <summary>Growth life: the base and the gain per level of slot 3.</summary>
    public const float BaseGrowthSeconds = 1.5f, GrowthSecondsPerLevel = 0.75f;
    const float SpinDegreesPerFrame = 6f;
    const float KnockSeconds = 0.1f;

    public int GrowthNum = 1;
    public int KnockbackForce = 6;
    public float GrowthDuration = 0.75f;

    GameObject? _obstacleGrowth;

    /// <summary>The effect a growth shows when it strikes and when it goes: the enemy impact the base loads.</summary>
    internal GameObject? GrowthEffect => _enemyImpact;

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();
        if (Owns(0)) GrowthNum = 3;
        if (Owns(1)) BulletIntercept = true;
        KnockbackForce = Owns(2) ? 12 : 6;
        GrowthDuration = BaseGrowthSeconds + GrowthSecondsPerLevel * Level(3);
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
        _spriteBullet = AssetManager.Instance.Load<SpriteSheet>(EddieShoot.ProjectileSheetPath)?.Get(BrickSprite);
        _obstacleGrowth = AssetManager.Instance.LoadTemplate(GrowthPath);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        var brick = bullet.GetComponent<Bullet>();
        if (brick != null)
        {
            NoTrail(brick);
            brick.Explosion = _enemyImpact;
        }
        PlayFireSound();
        bullet.Transform.LocalScale = Vector3.One;
        if (bullet.GetComponent<BoxCollider2D>() is { } box) box.Size = Vector2.One;
        // The brick's own sprite gives way to a spinning copy.
        if (brick?.SprRenderer != null) brick.SprRenderer.Sprite = null;
        bullet.Transform.LocalRotation += -90f;
        if (brick != null) brick.SpriteAngle = -90f;
        _charControl?.AnimateSpriteShoot();
        Glow(bullet, Vector3.Zero, 255, 128, 0, 128, 1.5f, 1.5f);

        var spinner = new GameObject(SpinnerName);
        spinner.Transform.SetParent(bullet.Transform, false);
        var r = spinner.AddComponent<SpriteRenderer>();
        r.Sprite = _spriteBullet;
        r.SortingLayerName = "Animations";
        r.SortingOrder = 1;
        float vx = bullet.GetComponent<CollisionControl2D>()?.GetVelocity().X ?? 0f;
        StartCoroutine(spin(spinner, vx));
    }

    /// <summary>Turns the brick's copy by a few degrees at the end of every frame while the weapon is on, until the brick is gone.</summary>
    IEnumerator spin(GameObject obj, float vel)
    {
        while (obj.IsAlive() && obj.ActiveInHierarchy)
        {
            if (Enabled) obj.Transform.Rotation += -SpinDegreesPerFrame * Mathf.Sign(vel);
            yield return WaitForEndOfFrame.Instance;
        }
    }

    protected override void EndHere(Bullet bullet) => createGrowth(bullet);

    /// <summary>Raises the growths where the brick ended, one every 0.16 s one unit higher, and knocks the enemies near it away.</summary>
    internal void createGrowth(Bullet bullet)
    {
        var at = bullet.Transform.Position;
        var stage = GameObject.Find(GameStageName);
        if (_obstacleGrowth != null)
        {
            float id = Rng.Range(0f, 100f);
            for (int i = 0; i < GrowthNum; i++)
            {
                var growth = GameObject.Instantiate(_obstacleGrowth, at + new Vector3(0f, i - 0.5f, 0f), stage?.Transform);
                growth.GetComponent<GrowPassive>()?.Arm(this, id);
                var body = growth.GetComponent<CollisionControl2D>();
                if (body != null) body.Enabled = false;
                growth.SetActive(false);
                // Bound to the growth: a growth removed before it appears takes its appearance with it.
                Tweens.DelayedCall(i * GrowthStepSeconds, () =>
                {
                    growth.SetActive(true);
                    if (body == null) return;
                    body.Enabled = true;
                    body.AddVelocity(0f, GrowthPopSpeed, 0f);
                }, growth);
            }
        }
        GatherTargets(at.Xy(), KnockbackRadius, _near);
        foreach (var c in _near)
            if (c.GameObject.GetComponent<Entity>() != null)
                DoKnockback(bullet.GameObject, c.GameObject, KnockbackForce, KnockbackForce, KnockSeconds);
        _near.Clear();
    }

    readonly List<Collider2D> _near = new();
}
