using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

public partial class ShootBase
{
    /// <summary>A re-check keeps a target this far beyond the search range.</summary>
    public const float RecheckSlack = 2f;

    // Shared by every search: weapons run one at a time on the game's thread.
    static readonly Collider2D[] SearchHits = new Collider2D[128];

    /// <summary>The colliders in range on the opposing layer, then (when none qualified) on the projectiles' layer.</summary>
    internal void checkRange()
    {
        var s = SourcePoint();
        int n = Physics2D.OverlapCircleAll(s, TotalTargetRange(), TargetFunctions.getTargetMask(GameObject), SearchHits);
        loopColliders(s.X, s.Y, SearchHits.AsSpan(0, n));
        if (_currentTarget == null)
        {
            n = Physics2D.OverlapCircleAll(s, TotalTargetRange(), LayerMask.GetMask("Bullets"), SearchHits);
            loopColliders(s.X, s.Y, SearchHits.AsSpan(0, n));
        }
        Array.Clear(SearchHits);
    }

    /// <summary>Every qualifying collider in turn becomes the target and gets a reticle; the last one stays.</summary>
    internal void loopColliders(float sourceX, float sourceY, ReadOnlySpan<Collider2D> collides)
    {
        var s = new Vector2(sourceX, sourceY);
        for (int i = 0; i < collides.Length; i++)
        {
            var c = collides[i];
            if (c is not BoxCollider2D || c.IsDestroyed) continue;
            var other = c.GameObject;
            var aim = AimPoint(other) - s;
            float angle = Degrees(aim);
            if (!TargetFunctions.isValidTarget(GameObject, c, BulletDeflect)) continue;
            if (!InArc(angle)) continue;
            if (other.GetComponent<Bullet>() == null && !TargetFunctions.checkLineOfSight(GameObject, c, s, angle, aim.Length())) continue;
            _currentTarget = other;
            if (_currentBurst == 0f) _currentRate = TotalFireRate();
            addReticle();
        }
    }

    /// <summary>Keeps the target when it is in sight, in the arc and within range + 2; a dead unit is let go by <see cref="HasTarget"/>.</summary>
    internal bool reCheckTarget()
    {
        if (!HasTarget()) return false;
        var target = _currentTarget!;
        var s = SourcePoint();
        var aim = AimPoint(target) - s;
        float angle = Degrees(aim), distance = aim.Length();
        bool isProjectile = target.GetComponent<Bullet>() != null;
        bool sight = isProjectile || TargetFunctions.checkLineOfSight(GameObject, target.GetComponent<Collider2D>(), s, angle, distance);
        if (sight && InArc(angle) && distance <= TotalTargetRange() + RecheckSlack) return true;
        removeReticle();
        _currentTarget = null;
        return false;
    }

    static Vector2 AimPoint(GameObject go) => go.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(go);

    /// <summary>The arc test; a character clinging to a wall (not in its shooting pose) looks away from the wall.</summary>
    bool InArc(float angle)
    {
        if (_charControl != null && _charControl.WallStick && !(_animationRig?.IsCurrentStateName("Shoot") ?? false)) angle += 180f;
        return TargetFunctions.isValidAngle(GameObject, angle, TotalTargetArc());
    }

    internal void addReticle()
    {
        if (!HasTarget() || _reticle == null) return;
        var target = _currentTarget!;
        if (target.GetComponentInChildren<ReticleAnimations>() != null) return;
        if (CompareTag(TargetFunctions.EnemyTag)) return;
        var bar = target.GetComponentInChildren<LifebarScript>();
        if (bar == null) return;
        var reticle = GameObject.Instantiate(_reticle, target.Transform);
        var offset = TargetFunctions.getSpriteOffset(target);
        reticle.Transform.LocalPosition = new Vector3(offset.X, offset.Y, 0f);
        bar.SetVisible(true);
    }

    internal void removeReticle()
    {
        if (!HasTarget()) return;
        _currentTarget!.GetComponentInChildren<ReticleAnimations>()?.RemoveSelf();
    }

    /// <summary>Pushes a unit away from the projectile: fx sideways and fy up (units/s), for dur seconds.</summary>
    public void DoKnockback(GameObject bullet, GameObject target, float fx, float fy, float dur)
    {
        if (!target.IsAlive()) return;
        float side = SideOf(GOMacros.getAngleTo(bullet, target));
        var body = target.GetComponent<CollisionControl2D>();
        if (target.CompareTag(TargetFunctions.PlayerTag))
        {
            target.GetComponent<CharControl>()?.AddKnockback(dur);
            body?.setVelocityY(fy);
            body?.setVelocityX(side * fx);
            return;
        }
        if (!target.CompareTag(TargetFunctions.EnemyTag) || target.GetComponent<EnemyAIBase>() == null) return;
        body?.setVelocityY(fy);
        body?.setVelocityX(side * fx);
        Tweens.DelayedCall(dur, () =>
        {
            if (!target.IsAlive()) return;
            if (target.GetComponent<EnemyAIBase>() is { } ai) ai.AfterKnockback();
            else
            {
                var b = target.GetComponent<CollisionControl2D>();
                b?.setVelocityX(0f);
                b?.setVelocityY(0f);
            }
        }, GameObject);
    }

    /// <summary>
    /// An inert damage source at an object, for damage no projectile carries: no weapon, no hooks, no end effect;
    /// it removes itself after 1 s or when its source is gone.
    /// </summary>
    public static Bullet? CreateDummy(GameObject source)
    {
        var template = AssetManager.Instance.LoadTemplate(BulletPath);
        if (template == null) return null;
        var go = GameObject.Instantiate(template, source.Transform.Position, GameObject.Find(GameStageName)?.Transform);
        go.Transform.Rotation = source.Transform.Rotation;
        if (go.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(false);
            body.AddVelocity(0f, 0f, 0f);
        }
        var bullet = go.GetComponent<Bullet>();
        if (bullet == null) return null;
        bullet.Source = source;
        bullet.TimeOut = 1f;
        bullet.Damage = 0;
        if (go.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
            box.Size = Vector2.Zero;
            box.IsTrigger = false;
        }
        GameObject.Destroy(go.Transform.Find("Smoke")?.GameObject);
        GameObject.Destroy(go.Transform.Find("Glow")?.GameObject);
        return bullet;
    }

    /// <summary>The reload bar's look: under a player character its shield gauge shows the reload and its pips the shots left.</summary>
    internal void initCooldownBar()
    {
        if (_cooldownBar == null || _cooldownBar.IsDestroyed) return;
        if (CompareTag(TargetFunctions.PlayerTag))
        {
            _cooldownBarScript?.SetVisible(true);
            _cooldownBar.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            _cooldownBar.Transform.LocalPosition = new Vector3(0f, -0.9000001f, 0f);
            if (_cooldownBar.Transform.Find("Anchor_H/HP") is { } hp) GOMacros.SetColor(hp.GameObject, 0, 255, 255, 255);
            if (_cooldownBar.Transform.Find("Anchor_S/Shield") is { } shield) GOMacros.SetColor(shield.GameObject, 255, 255, 255, 255);
            _cooldownBar.Transform.Find("SH")?.GameObject.SetActive(false);
            _cooldownBar.Transform.Find("HP")?.GameObject.SetActive(false);
            _shownPips = -1;
            _shownReload = -1f;
        }
        else if (CompareTag(TargetFunctions.EnemyTag) && _cooldownBar.ActiveSelf) _cooldownBar.SetActive(false);
    }
}
