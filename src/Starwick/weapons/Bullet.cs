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
/// carries. A wall ends it (unless its weapon turns it back, <see cref="ShootBase.OnWallHit"/>): its body stops there
/// and it would otherwise hang frozen against it. A projectile fired
/// by a weapon comes from the <see cref="ShotPool"/> and goes back there when it ends (<see cref="Release"/>); it is
/// then reset to its template's state before its next use.
/// </summary>
public sealed class Bullet : Component, IProjectile
{
    /// <summary>Full homing is reached after this many frames of ramp.</summary>
    public const int HomingRampFrames = 30;
    /// <summary>Below this speed (units/s) an unguided projectile keeps its last turn.</summary>
    const float OrientMinSpeed = 0.25f;
    const float DetachedTrailSeconds = 5f;
    const float HitVolume = 0.3f;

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
    /// <summary>The firing weapon's own layer over the hit sound, played with it.</summary>
    public AudioClip? SfxAccent;
    public GameObject? Explosion;
    public Animator? Anim;
    public SpriteRenderer? SprRenderer;
    public ParticleEmitter? ParticleSmoke;
    public ParticleEmitter? ParticleTrail;

    bool _isPlayer;
    Vector2 _spriteOffset;
    readonly List<GameObject> _objectsHit = new();
    // Opposing projectiles this one has counted a meeting with: each side pays for a meeting once, however its calls come.
    readonly List<Bullet> _shotsMet = new();
    bool _usedUp;
    CollisionControl2D? _collisionControl;
    int _doodadsLayer = -1;
    // Cached at creation: once removal has begun, lookups no longer see the object's components.
    Renderer? _firstRenderer;
    BoxCollider2D? _box;
    bool _ending;

    // ---- reuse: the template's state, noted when it is made, put back before each new flight
    bool _released, _armPending, _endEffectPlayed;
    int _ownComponents;
    // The template's own children: anything a weapon hangs on it (a spinning copy of its sprite) goes before reuse.
    readonly List<GameObject> _ownChildren = new();
    GameObject? _smokeObject;
    Vector3 _smokeLocalPosition, _smokeLocalScale, _scale;
    float _smokeLocalRotation;
    Sprite? _sprite;
    Color _color, _glowColor;
    Vector3 _glowScale, _glowPosition;
    Vector2 _boxSize;
    int _bodyMask;
    (bool x, bool y) _flip;
    AnimatorController? _controller;
    bool _animEnabled;
    SpriteRenderer? _glow;
    (bool emission, float rate, Color color, FloatRange size, FloatRange life, float endSize) _smokeLook, _trailLook;
    (bool gravity, float jumpHeight, float timeToApex, float gravityValue, float jumpVelocity, float bounce, float friction) _bodyLook;

    GameObject? IProjectile.Source => Source;

    /// <summary>Ended: removed, or back in the pool until its next flight.</summary>
    public bool IsRemoved => IsDestroyed || _released;

    /// <summary>The weapon that fired it; none once that weapon is gone.</summary>
    public ShootBase? Shooter => _sourceShoot.IsAlive() ? _sourceShoot : null;

    internal float MaxHoming => _maxHoming;
    internal bool IsPlayerShot => _isPlayer;

    public void SourceShoot(ShootBase shootBase) => _sourceShoot = shootBase;

    /// <summary>Forgets what it hit and takes its side from its source (also after a deflection).</summary>
    public void InitSource()
    {
        _objectsHit.Clear();
        _shotsMet.Clear();
        _usedUp = false;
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
        // A pooled projectile takes its trail back for its next flight, once the trail has faded.
        if (!ShotPool.Current.Owns(GameObject)) GameObject.Destroy(go, DetachedTrailSeconds);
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

    /// <summary>
    /// Sends it back at whoever fired it: <paramref name="newSource"/>'s side from now on, facing its old shooter,
    /// with back the hit point that the meeting cost it (at least one left, whichever side's overlap came first),
    /// its velocity times <paramref name="velocityFactor"/>.
    /// </summary>
    public void TurnBack(GameObject newSource, float velocityFactor)
    {
        var oldSource = Source;
        Target = oldSource;
        Source = newSource;
        InitSource();
        Transform.LocalRotation = GOMacros.getAngleTo(newSource, oldSource);
        HP = Math.Max(HP + 1, 1);
        if (GetComponent<CollisionControl2D>() is { } body)
        {
            var v = body.GetVelocity();
            body.setVelocityX(v.X * velocityFactor);
            body.setVelocityY(v.Y * velocityFactor);
        }
    }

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
        NoteTemplateState();
    }

    void NoteTemplateState()
    {
        _ownComponents = GameObject.Components.Count;
        foreach (var child in Transform.Children) _ownChildren.Add(child.GameObject);
        _scale = Transform.LocalScale;
        if (SprRenderer != null) (_sprite, _color, _flip) = (SprRenderer.Sprite, SprRenderer.Color, (SprRenderer.FlipX, SprRenderer.FlipY));
        if (Anim != null) (_controller, _animEnabled) = (Anim.Controller, Anim.Enabled);
        _glow = Transform.Find("Glow")?.GameObject.GetComponent<SpriteRenderer>();
        if (_glow != null) (_glowColor, _glowScale, _glowPosition) = (_glow.Color, _glow.Transform.LocalScale, _glow.Transform.LocalPosition);
        if (_box != null) _boxSize = _box.Size;
        if (ParticleSmoke != null)
        {
            _smokeObject = ParticleSmoke.GameObject;
            _smokeLocalPosition = _smokeObject.Transform.LocalPosition;
            _smokeLocalRotation = _smokeObject.Transform.LocalRotation;
            _smokeLocalScale = _smokeObject.Transform.LocalScale;
            _smokeLook = LookOf(ParticleSmoke);
        }
        if (ParticleTrail != null) _trailLook = LookOf(ParticleTrail);
        if (GetComponent<CollisionControl2D>() is { } b)
        {
            _bodyLook = (b.UseGravity, b.jumpHeight, b.timeToApex, b.gravity, b.jumpVelocity, b.bounce, b.friction);
            _bodyMask = b.CollisionMask;
        }
    }

    static (bool, float, Color, FloatRange, FloatRange, float) LookOf(ParticleEmitter e) =>
        (e.EmissionEnabled, e.RateOverTime, e.StartColor, e.StartSize, e.Lifetime, e.EndSizeScale);

    static void Restore(ParticleEmitter e, (bool emission, float rate, Color color, FloatRange size, FloatRange life, float endSize) look)
    {
        e.Clear(false);
        e.Enabled = true;
        e.EmissionEnabled = look.emission;
        e.RateOverTime = look.rate;
        e.StartColor = look.color;
        e.StartSize = look.size;
        e.Lifetime = look.life;
        e.EndSizeScale = look.endSize;
        e.Play(false);
    }

    /// <summary>Ends it: back to the pool it came from (with its end effect), or removed when it came from none.</summary>
    public void Release()
    {
        if (_released || IsDestroyed) return;
        if (!ShotPool.Current.Owns(GameObject))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        PlayEndEffect();
        _released = true;
        Tweens.Kill(GameObject);
        ShotPool.Current.Return(GameObject);
    }

    /// <summary>
    /// Back to the template's state for a new flight: no hits, no homing, no target, no source, full life and HP,
    /// its own trail, look and body; what weapons added to it removed. Called by the pool while it is switched off.
    /// </summary>
    internal void PrepareForReuse()
    {
        var comps = GameObject.Components;
        // What weapons added (a flash, say) goes; the kinematic rigidbody its body added at its start stays.
        for (int i = comps.Count - 1; i >= _ownComponents; i--)
            if (comps[i] is not Rigidbody2D && !comps[i].Destroyed) GameObject.Destroy(comps[i]);
        Source = null;
        _sourceShoot = null;
        Target = null;
        TimeOut = 1f;
        Damage = 0;
        Homing = 0f;
        _maxHoming = 0f;
        _rampFrames = 0;
        SpriteAngle = 0f;
        Intercept = false;
        HP = 1;
        SfxExplode = null;
        SfxAccent = null;
        Explosion = null;
        _objectsHit.Clear();
        _shotsMet.Clear();
        _usedUp = false;
        _isPlayer = false;
        _ending = false;
        _released = false;
        _endEffectPlayed = false;
        _armPending = Started;

        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!_ownChildren.Contains(child)) GameObject.Destroy(child);
        }
        Transform.LocalScale = _scale;
        if (SprRenderer != null)
        {
            SprRenderer.Sprite = _sprite;
            SprRenderer.Color = _color;
            (SprRenderer.FlipX, SprRenderer.FlipY) = _flip;
            SprRenderer.Enabled = true;
        }
        if (Anim != null)
        {
            Anim.Controller = _controller;
            Anim.Enabled = _animEnabled;
        }
        if (_glow != null)
        {
            _glow.Color = _glowColor;
            _glow.Transform.LocalScale = _glowScale;
            _glow.Transform.LocalPosition = _glowPosition;
            _glow.Enabled = true;
        }
        if (_box != null) _box.Size = _boxSize;
        if (_collisionControl != null)
        {
            var b = _collisionControl;
            (b.UseGravity, b.jumpHeight, b.timeToApex, b.gravity, b.jumpVelocity, b.bounce, b.friction) = _bodyLook;
            b.RaySize = null;
            b.CollisionMask = _bodyMask;
            b.setVelocityX(0f);
            b.setVelocityY(0f);
            b.FrameCollisions.Reset();
        }
        TakeTrailBack();
    }

    void TakeTrailBack()
    {
        if (!_smokeObject.IsAlive()) return;
        var t = _smokeObject!.Transform;
        t.SetParent(Transform, false);
        t.LocalPosition = _smokeLocalPosition;
        t.LocalRotation = _smokeLocalRotation;
        t.LocalScale = _smokeLocalScale;
        _smokeObject.Name = "Smoke";
        _smokeObject.SetActive(true);
        ParticleSmoke = _smokeObject.GetComponent<ParticleEmitter>();
        ParticleTrail = t.Find("Trail")?.GameObject.GetComponent<ParticleEmitter>();
        if (ParticleSmoke != null) Restore(ParticleSmoke, _smokeLook);
        if (ParticleTrail != null) Restore(ParticleTrail, _trailLook);
    }

    /// <summary>Its left-behind trail has faded: switched off until the projectile flies again.</summary>
    internal void PutTrailAway()
    {
        if (_smokeObject.IsAlive() && _smokeObject!.Transform.Parent != Transform) _smokeObject.SetActive(false);
    }

    /// <summary>A reused projectile takes its side and homing from what its weapon gave it, as a new one does at its start.</summary>
    void EnsureArmed()
    {
        if (!_armPending) return;
        _armPending = false;
        Arm();
    }

    void Arm()
    {
        _spriteOffset = TargetFunctions.getSpriteOffset(GameObject);
        InitSource();
        _maxHoming = Homing;
        Homing = 0f;
        _rampFrames = 0;
    }

    protected internal override void Start()
    {
        _doodadsLayer = LayerMask.NameToLayer("Doodads");
        _collisionControl = GetComponent<CollisionControl2D>();
        if (_collisionControl != null) _collisionControl.CCBounceCheck += CCBounceCheck;
        Arm();
    }

    protected internal override void FixedUpdate() => EnsureArmed();

    protected internal override void Update()
    {
        EnsureArmed();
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
        if (IsAgainstWall())
        {
            // Answered once: the contacts stand until the body's next fixed step, which may be frames away.
            _collisionControl!.FrameCollisions.Reset();
            if (_sourceShoot.IsAlive()) _sourceShoot!.OnWallHit(this);
            else End();
        }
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
        EnsureArmed();
        if (_collisionControl == null) return;
        var v = _collisionControl.GetVelocity().Xy();
        if (Homing == 0f)
        {
            if (v.Length() > OrientMinSpeed) OrientByVelocity(v);
            return;
        }

        GameObject? homingTarget = null;
        if (Exists(Target) && !_objectsHit.Contains(Target!)) homingTarget = Target;
        else
        {
            Target = Shooter?.GetCurrentTarget();
            if (Exists(Target) && !_objectsHit.Contains(Target!)) homingTarget = Target;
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

    /// <summary>Not removed: a projectile back in the pool counts as gone.</summary>
    static bool Exists(GameObject? go) => go.IsAlive() && (go!.ActiveSelf || go.GetComponent<Bullet>() == null);

    void OrientByVelocity(Vector2 v) => Transform.Rotation = ShootBase.Degrees(-v) + 90f - SpriteAngle;

    // ---- hits

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (other is not BoxCollider2D || IsDestroyed || _ending || _released) return;
        EnsureArmed();
        var o = other.GameObject;

        if (o.Layer == _doodadsLayer && _isPlayer && !_objectsHit.Contains(o))
        {
            _objectsHit.Add(o);
            if (o.GetComponent<IBreakableDoodad>() is { Health: > 0 } doodad)
            {
                doodad.OnHit();
                if (_sourceShoot.IsAlive()) _sourceShoot!.OnDoodHit(this, o);
            }
        }

        if (!_objectsHit.Contains(o) && o.GetComponent<IBreakableCover>() is { } cover)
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
            if (!_shotsMet.Contains(shot))
            {
                met = shot;
                _shotsMet.Add(shot);
                HP -= 1;
                shot.HP -= 1;
                if (_sourceShoot.IsAlive()) _sourceShoot!.OnBulletHit(this, o);
            }
            // Also when the other side's call took the last point: the weapon hears once that shots used it up.
            if (HP <= 0 && !_usedUp)
            {
                _usedUp = true;
                if (_sourceShoot.IsAlive()) _sourceShoot!.OnBulletDestroyed(this);
            }
        }

        if (HP <= 0 && !IsDestroyed)
        {
            _ending = true;
            // The other side's own call never comes once this one is gone: it would fly on spent. Give it now.
            if (met != null && !met.IsRemoved && !met._ending && _box != null) met.OnTriggerEnter2D(_box);
            // That call may have turned this one back with a hit point to spare: it flies on as the other side's.
            if (HP > 0 && !IsRemoved)
            {
                _ending = false;
                return;
            }
            End();
        }
    }

    /// <summary>Spent: the trail stays behind, the hit sound plays, and removal shows the end effect.</summary>
    internal void End()
    {
        _ending = true;
        DetachParticle();
        var (sound, accent) = (SfxExplode, SfxAccent);
        Release();
        PlayHitSound(sound, accent);
    }

    /// <summary>The hit sound, with the weapon's own layer leading over it.</summary>
    public void PlayHitSound() => PlayHitSound(SfxExplode, SfxAccent);

    static void PlayHitSound(AudioClip? sound, AudioClip? accent)
    {
        AudioManager.Instance.PlayOneShot(sound, HitVolume);
        AudioManager.Instance.PlayOneShot(accent, HitVolume * WeaponStats.AccentLead);
    }

    void Remove()
    {
        _ending = true;
        DetachParticle();
        Release();
    }

    void CCBounceCheck(GameObject? hit)
    {
        if (_sourceShoot.IsAlive()) _sourceShoot!.OnBulletBounce(this);
    }

    // A copy waiting in the pool ended its flight before: its scene's teardown shows nothing.
    protected internal override void OnDestroy()
    {
        if (!_released) PlayEndEffect();
    }

    /// <summary>The end effect, once per flight: not for a projectile hidden before its end, nor once its weapon is gone.</summary>
    void PlayEndEffect()
    {
        if (_endEffectPlayed) return;
        _endEffectPlayed = true;
        if (Explosion == null || !_sourceShoot.IsAlive() || _firstRenderer == null || !_firstRenderer.Enabled) return;
        var stage = GameObject.Find(ShootBase.GameStageName);
        if (stage == null) return;
        var fx = ShotPool.Current.TakeEffect(Explosion, Transform.Position, stage.Transform);
        fx.Transform.Rotation = Transform.Rotation;
        fx.Name = "BulletDestroyParticle";
        if (fx.Emitter != null) _sourceShoot!.ModifyImpact(fx.Emitter);
        fx.Play("Animations");
    }
}
