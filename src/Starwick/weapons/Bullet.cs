using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Every projectile: it counts down its life, homes on its target, keeps its sprite along its flight and, when its
/// trigger meets a box, hits in a fixed order decorations, destructibles, opposing units and opposing projectiles,
/// reporting each to the weapon that fired it. It is also the damage source every <see cref="Entity.TakeDamage"/>
/// carries. A wall ends it: its body stops there and it would otherwise hang frozen against it.
/// </summary>
public sealed class Bullet : Component, IProjectile
{
    /// <summary>Full homing is reached after this many frames of ramp.</summary>
    public const int HomingRampFrames = 30;
    /// <summary>Below this speed (units/s) an unguided projectile keeps its last turn.</summary>
    const float OrientMinSpeed = 0.25f;
    const float DetachedTrailSeconds = 5f;
    const float HitVolume = 0.3f;
    const float NoEffectRemovalSeconds = 2f;

    public GameObject? Source;
    ShootBase? _sourceShoot;
    public GameObject? Target;
    public float TimeOut;
    public int Damage;
    public float Homing;
    float _maxHoming;
    int _rampFrames;
    public float SpriteAngle;
    public bool Intercept;
    public int HP;
    public AudioClip? SfxExplode;
    public GameObject? Explosion;
    public Animator? Anim;
    public SpriteRenderer? SprRenderer;
    public ParticleEmitter? ParticleSmoke;
    public ParticleEmitter? ParticleTrail;

    bool _isPlayer;
    Vector2 _spriteOffset;
    readonly List<GameObject> _objectsHit = new();
    CollisionControl2D? _collisionControl;
    int _doodadsLayer = -1;
    // Cached at creation: once removal has begun, lookups no longer see the object's components.
    Renderer? _firstRenderer;
    BoxCollider2D? _box;
    bool _ending;

    GameObject? IProjectile.Source => Source;

    /// <summary>The weapon that fired it; none once that weapon is gone.</summary>
    public ShootBase? Shooter => _sourceShoot.IsAlive() ? _sourceShoot : null;

    internal float MaxHoming => _maxHoming;
    internal bool IsPlayerShot => _isPlayer;

    public void SourceShoot(ShootBase shootBase) => _sourceShoot = shootBase;

    /// <summary>Forgets what it hit and takes its side from its source (also after a deflection).</summary>
    public void InitSource()
    {
        _objectsHit.Clear();
        _isPlayer = Source.IsAlive() && Source!.CompareTag(TargetFunctions.PlayerTag);
    }

    /// <summary>Leaves the trail behind to fade on its own.</summary>
    public void DetachParticle()
    {
        if (ParticleSmoke == null || ParticleSmoke.IsDestroyed) return;
        var go = ParticleSmoke.GameObject;
        go.Name = "BulletTrailDetached";
        go.Transform.SetParent(GameObject.Find(ShootBase.GameStageName)?.Transform, true);
        go.Transform.LocalScale = Vector3.One;
        ParticleSmoke.EmissionEnabled = true;
        ParticleSmoke.RateOverTime = 0f;
        GameObject.Destroy(go, DetachedTrailSeconds);
        ParticleSmoke = null;
        ParticleTrail = null;
    }

    /// <summary>Lets it hit again everything but <paramref name="current"/>.</summary>
    public void RefreshTargets(GameObject? current)
    {
        for (int i = _objectsHit.Count - 1; i >= 0; i--)
            if (_objectsHit[i] != current) _objectsHit.RemoveAt(i);
    }

    public bool DidTarget(GameObject? target) => target != null && _objectsHit.Contains(target);

    public void CancelHoming()
    {
        Homing = 0f;
        _maxHoming = 0f;
    }

    // ---- life cycle (engine order: Component.cs)

    protected internal override void Awake()
    {
        TimeOut = 1f;
        HP = 1;
        Homing = 0f;
        Anim = GetComponent<Animator>();
        SprRenderer = GetComponent<SpriteRenderer>();
        _firstRenderer = GetComponentInChildren<Renderer>();
        _box = GetComponent<BoxCollider2D>();
        if (Transform.Find("Smoke") is { } smoke)
        {
            ParticleSmoke = smoke.GameObject.GetComponent<ParticleEmitter>();
            ParticleTrail = smoke.Find("Trail")?.GameObject.GetComponent<ParticleEmitter>();
        }
    }

    protected internal override void Start()
    {
        _spriteOffset = TargetFunctions.getSpriteOffset(GameObject);
        _doodadsLayer = LayerMask.NameToLayer("Doodads");
        InitSource();
        _collisionControl = GetComponent<CollisionControl2D>();
        if (_collisionControl != null) _collisionControl.CCBounceCheck += CCBounceCheck;
        _maxHoming = Homing;
        Homing = 0f;
        _rampFrames = 0;
    }

    protected internal override void Update()
    {
        TimeOut -= Time.DeltaTime;
        if (TimeOut <= 0f)
        {
            if (_sourceShoot.IsAlive()) _sourceShoot!.OnBulletTimeout(this);
            if (TimeOut <= 0f)
            {
                Remove();
                return;
            }
        }
        if (!Source.IsAlive())
        {
            Remove();
            return;
        }
        if (Homing < _maxHoming)
        {
            // Counted in frames, so full homing lands exactly on the last frame of the ramp.
            _rampFrames++;
            Homing = _rampFrames >= HomingRampFrames ? _maxHoming : Homing + _maxHoming / HomingRampFrames;
        }
        if (IsAgainstWall()) End();
    }

    /// <summary>Stopped by a wall, floor or ceiling: a body that does not bounce would stand there until its life ran out.</summary>
    bool IsAgainstWall()
    {
        var body = _collisionControl;
        if (body == null || body.CollisionMask == 0 || body.bounce > 0f) return false;
        var c = body.FrameCollisions;
        return c.left || c.right || c.above || c.below;
    }

    protected internal override void LateUpdate()
    {
        if (_collisionControl == null) return;
        var v = _collisionControl.GetVelocity().Xy();
        if (Homing == 0f)
        {
            if (v.Length() > OrientMinSpeed) OrientByVelocity(v);
            return;
        }

        GameObject? homingTarget = null;
        if (Target.IsAlive() && !_objectsHit.Contains(Target!)) homingTarget = Target;
        else
        {
            Target = Shooter?.GetCurrentTarget();
            if (Target.IsAlive() && !_objectsHit.Contains(Target!)) homingTarget = Target;
        }

        if (homingTarget == null)
        {
            OrientByVelocity(v);
            return;
        }
        // A dead unit (untagged) or a projectile: no steering this frame.
        if (!homingTarget.CompareTag(TargetFunctions.PlayerTag) && !homingTarget.CompareTag(TargetFunctions.EnemyTag)) return;

        var from = Transform.Position.Xy() + _spriteOffset;
        var to = homingTarget.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(homingTarget);
        float want = ShootBase.Degrees(to - from);
        float head = ShootBase.Degrees(v);
        float d = want - head;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        float heading = MathF.Abs(d) < Homing ? want : d > 0f ? head + Homing : head - Homing;
        var nv = Mathf.FromHeading(heading) * v.Length();
        _collisionControl.setVelocityX(nv.X);
        _collisionControl.setVelocityY(nv.Y);
        Transform.Rotation = heading + 90f + SpriteAngle;
    }

    void OrientByVelocity(Vector2 v) => Transform.Rotation = ShootBase.Degrees(-v) + 90f - SpriteAngle;

    // ---- hits

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other is not BoxCollider2D || IsDestroyed || _ending) return;
        var o = other.GameObject;

        if (o.Layer == _doodadsLayer && _isPlayer && !_objectsHit.Contains(o))
        {
            _objectsHit.Add(o);
            if (o.GetComponent<DoodadLife>() is { Health: > 0 } doodad)
            {
                doodad.OnHit();
                if (_sourceShoot.IsAlive()) _sourceShoot!.OnDoodHit(this, o);
            }
        }

        if (!_objectsHit.Contains(o) && o.GetComponent<DestructibleLife>() is { } cover)
        {
            _objectsHit.Add(o);
            if (cover.Health > 0)
            {
                cover.OnHit();
                if (_sourceShoot.IsAlive()) _sourceShoot!.OnDestHit(this, o);
            }
        }

        if (o.CompareTag(_isPlayer ? TargetFunctions.EnemyTag : TargetFunctions.PlayerTag)
            && o.GetComponent<Entity>() is { } unit && unit.GetMaxHealth() > 0 && !_objectsHit.Contains(o))
        {
            _objectsHit.Add(o);
            HP -= 1;
            unit.TakeDamage(Damage, this, Source);
            if (_sourceShoot.IsAlive()) _sourceShoot!.OnUnitHit(this, o);
        }

        Bullet? met = null;
        if (o.GetComponent<Bullet>() is { } shot && shot != this && o != GameObject && Source.IsAlive() && shot.Source.IsAlive()
            && Source!.Tag != shot.Source!.Tag && Intercept)
        {
            met = shot;
            HP -= 1;
            shot.HP -= 1;
            if (_sourceShoot.IsAlive()) _sourceShoot!.OnBulletHit(this, o);
            if (HP <= 0 && _sourceShoot.IsAlive()) _sourceShoot!.OnBulletDestroyed(this);
        }

        if (HP <= 0 && !IsDestroyed)
        {
            _ending = true;
            // The other side's own call never comes once this one is gone: it would fly on spent. Give it now.
            if (met != null && !met.IsDestroyed && !met._ending && _box != null) met.OnTriggerEnter2D(_box);
            End();
        }
    }

    /// <summary>Spent: the trail stays behind, the hit sound plays, and removal shows the end effect.</summary>
    void End()
    {
        DetachParticle();
        GameObject.Destroy(GameObject);
        AudioManager.Instance.PlayOneShot(SfxExplode, HitVolume);
    }

    void Remove()
    {
        DetachParticle();
        GameObject.Destroy(GameObject);
    }

    void CCBounceCheck(GameObject? hit)
    {
        if (_sourceShoot.IsAlive()) _sourceShoot!.OnBulletBounce(this);
    }

    protected internal override void OnDestroy()
    {
        if (Explosion == null || !_sourceShoot.IsAlive() || _firstRenderer == null || !_firstRenderer.Enabled) return;
        var stage = GameObject.Find(ShootBase.GameStageName);
        if (stage == null) return;
        var fx = GameObject.Instantiate(Explosion, Transform.Position, stage.Transform);
        fx.Transform.Rotation = Transform.Rotation;
        fx.Name = "BulletDestroyParticle";
        if (fx.GetComponent<ParticleEmitter>() is { } ps)
        {
            _sourceShoot!.ModifyImpact(ps);
            ps.SortingLayerName = "Animations";
            ps.Play();
            fx.AddComponent<ParticleAutoDestroy>();
        }
        else GameObject.Destroy(fx, NoEffectRemovalSeconds);
    }
}
