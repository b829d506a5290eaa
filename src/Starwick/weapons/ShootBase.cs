using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The weapon every armed actor carries: its stats and their totals after the owner's buffs, a target search every
/// 0.16 s while it has no target, and on each fixed step the firing cycle: shots one fire interval apart, grouped in
/// bursts, a reload after each burst. Concrete weapons derive from it, take their stats from the weapon table in
/// <see cref="Create"/> (<see cref="UseStats"/>) and override the hooks. Targeting and shot geometry: ShootBase.Targeting.cs; volleys and shots: ShootBase.Firing.cs;
/// manual fire: ShootBase.Manual.cs.
/// </summary>
public partial class ShootBase : Component, IBuffedWeapon, IManualFire
{
    // ---- asset paths
    public const string BulletPath = "Bullet";
    public const string ReticlePath = "Sprites/Reticle/Reticle";
    public const string AlienImpactPath = "Particles/AlienImpact";
    public const string EnemyImpactPath = "Particles/Vortan/EnemyBulletExp";
    public const string EnemyShootPath = "Particles/EnemyShoot";
    public const string CooldownBarName = "CooldownBar";

    /// <summary>The templates every weapon loads: its projectile, bar, reticle, impacts and the enemies' muzzle flash.</summary>
    public static readonly string[] SharedTemplates =
        [BulletPath, Entity.LifebarPath, ReticlePath, AlienImpactPath, EnemyImpactPath, EnemyShootPath];

    // ---- tunables
    /// <summary>The search runs this often while the weapon has no target.</summary>
    public const float SearchSeconds = 0.16f;
    /// <summary>Beyond this distance from the camera a weapon neither searches nor fires.</summary>
    public const float CameraRange = 30f;
    /// <summary>Without a target for this long a partly fired burst is given up and reloaded.</summary>
    public const float IdleReloadSeconds = 3f;
    /// <summary>Buffs never bring the fire interval below this.</summary>
    public const float MinFireRate = 0.125f;
    const float PreloadCopySeconds = 0.016f;
    /// <summary>Projectiles waiting in the pool after a weapon's preload; more are made as a fight needs them.</summary>
    const int WarmShots = 16;

    static readonly WaitForSeconds SearchWait = new(SearchSeconds);

    // ---- stats
    public float FireRate;
    public float Burst;
    public float Cooldown;
    public float BulletLife;
    public float BulletSpeed;
    public float BulletHoming;
    public float BulletRecoil;
    public bool BulletIntercept = true;
    public bool BulletDeflect;
    public int BulletHP = 1;
    public float TargetRange;
    public float TargetArc;
    public List<float> Multishots = new();
    public List<float> Multidelays = new();
    public List<Vector3> ShotOrigin = new();
    public int Damage;

    float IBuffedWeapon.BaseDamage => Damage;
    float IBuffedWeapon.BaseCooldown => Cooldown;
    float IBuffedWeapon.BaseFireRate => FireRate;
    float IBuffedWeapon.BaseBulletSpeed => BulletSpeed;

    /// <summary>The gamepad fires this weapon by hand from now on (<see cref="ShootManualModifier"/>).</summary>
    public void UseManualFire()
    {
        if (GetComponent<ShootManualModifier>() == null) GameObject.AddComponent<ShootManualModifier>();
    }

    /// <summary>The weapon table's row the stats came from; none for a weapon that sets them itself.</summary>
    protected WeaponStats? Stats { get; private set; }

    // ---- run-time state
    protected internal GameObject? _currentTarget;
    /// <summary>Seconds counted towards the next shot of the burst.</summary>
    protected internal float _currentRate;
    protected internal float _currentBurst;
    /// <summary>Seconds of reload counted since the last shot.</summary>
    protected internal float _currentCooldown;
    /// <summary>Seconds without a target, towards the idle reload.</summary>
    protected internal float _resetCounter;
    /// <summary>Seconds from the decision to fire to the first projectile.</summary>
    protected internal float _shotDelay;
    protected internal float _shotClampAngle;
    protected internal float _shotClampArc;
    protected Vector2 _spriteOffset;
    protected internal bool _autofire = true;
    protected bool _didStart;
    Routine? _shootUpdate;
    protected GameObject? _camera;
    protected CharControl? _charControl;
    protected BuffList? _buffList;
    protected AnimatorBase? _animationRig;
    protected Entity? _entity;
    protected internal GameObject? _cooldownBar;
    protected LifebarScript? _cooldownBarScript;
    // Cached: the on-screen test runs every fixed step; the renderer last seen is asked first.
    readonly TreeVisibility _visibility = new();
    int _shownPips = -1;
    float _shownReload = -1f;

    // ---- assets
    protected GameObject? _bulletTemplate;
    protected GameObject? _bar;
    protected GameObject? _reticle;
    protected GameObject? _alienImpact;
    protected GameObject? _enemyImpact;
    protected GameObject? _explodeParticle;
    protected AudioClip? _fireAudio;
    protected AudioClip? _hitAudio;
    /// <summary>The weapon's own layer over its hit sound (<see cref="WeaponStats.HitAccent"/>); none for most.</summary>
    protected AudioClip? _hitAccent;
    protected AnimatorController? _bulletAnimator;
    protected Material? _impactMaterial;
    protected Sprite? _spriteBullet;

    // ---- totals

    public float TotalFireRate() => _buffList == null ? FireRate : MathF.Max(MinFireRate, FireRate - _buffList.TotalFireRate());

    /// <summary>A cooldown buff can shorten the reload to one fire interval, never below it.</summary>
    public float TotalCooldown() => _buffList == null ? Cooldown : MathF.Max(Cooldown + _buffList.TotalCooldown(), TotalFireRate());

    public float TotalBulletSpeed() => _buffList == null ? BulletSpeed : BulletSpeed + _buffList.TotalBulletSpeed();

    public int TotalDamage() => _buffList == null ? Damage : Damage + (int)_buffList.TotalDamage();

    public float TotalBurst() => Burst;
    public float TotalBulletLife() => BulletLife;
    public float TotalBulletHoming() => BulletHoming;
    public float TotalBulletRecoil() => BulletRecoil;
    public float TotalTargetRange() => TargetRange;
    public float TotalTargetArc() => TargetArc;

    /// <summary>The locked target; none while idle or once it has died.</summary>
    public GameObject? GetCurrentTarget() => HasTarget() ? _currentTarget : null;

    // ---- life cycle (engine order: Component.cs)

    protected internal sealed override void Awake() => Create();

    /// <summary>
    /// Creation. A weapon sets its stats and lists (<see cref="UseStats"/>), then calls this base step: counters from
    /// the stats, the row's shot delay (1 s without a row).
    /// </summary>
    protected virtual void Create()
    {
        _currentRate = FireRate;
        _currentCooldown = Cooldown;
        _currentBurst = 0f;
        _shotDelay = Stats?.ShotDelay ?? 1f;
        _shotClampAngle = 0f;
        _shotClampArc = 0f;
        _currentTarget = null;
        _cooldownBar = null;
        _camera = GameObject.FindWithTag(Camera.MainCameraTag);
    }

    /// <summary>Sets the stats, volley angles and muzzles from the weapon table's row for this weapon at the level.</summary>
    protected void UseStats(int level = 0)
    {
        Stats = WeaponStatsTable.Lookup(GetType().Name, level);
        if (Stats is not { } row) return;
        FireRate = row.FireRate;
        Burst = row.Burst;
        Cooldown = row.Cooldown;
        BulletLife = row.BulletLife;
        BulletSpeed = row.BulletSpeed;
        BulletHoming = row.BulletHoming;
        BulletRecoil = row.BulletRecoil;
        BulletIntercept = row.BulletIntercept;
        BulletHP = row.BulletHP;
        TargetRange = row.TargetRange;
        TargetArc = row.TargetArc;
        Damage = row.Damage;
        Multishots.Clear();
        Multishots.AddRange(row.Multishots);
        ShotOrigin.Clear();
        ShotOrigin.AddRange(row.ShotOrigins);
        Multidelays.Clear();
        Multidelays.AddRange(row.Multidelays);
    }

    protected internal override void Start()
    {
        PreloadAssets();
        _spriteOffset = TargetFunctions.getSpriteOffset(GameObject);
        _buffList = GetComponent<BuffList>();
        _animationRig = GetComponent<AnimatorBase>();
        _charControl = GetComponent<CharControl>();
        _entity = GetComponent<Entity>();

        if (Transform.Find(CooldownBarName) == null && _bar != null)
        {
            _cooldownBar = GameObject.Instantiate(_bar, Transform);
            _cooldownBar.Name = CooldownBarName;
            _cooldownBarScript = _cooldownBar.GetComponent<LifebarScript>();
            initCooldownBar();
        }

        _explodeParticle = CompareTag(TargetFunctions.PlayerTag) ? _alienImpact : _enemyImpact;
        _shootUpdate = StartCoroutine(SearchRoutine());
        _didStart = true;

        if (_entity != null)
        {
            _entity.EntityOnHealthDamage += EntityOnHealthDamage;
            _entity.EntityOnDeath += EntityOnDeath;
        }
    }

    protected internal override void OnDestroy()
    {
        if (_entity == null) return;
        _entity.EntityOnHealthDamage -= EntityOnHealthDamage;
        _entity.EntityOnDeath -= EntityOnDeath;
    }

    /// <summary>Loads the shared assets, warms them during the stage preload, then the weapon's own (<see cref="preloadVirtual"/>).</summary>
    public virtual void PreloadAssets()
    {
        var assets = AssetManager.Instance;
        _bulletTemplate = assets.LoadTemplate(BulletPath);
        _bar = assets.LoadTemplate(Entity.LifebarPath);
        _reticle = assets.LoadTemplate(ReticlePath);
        _alienImpact = assets.LoadTemplate(AlienImpactPath);
        _enemyImpact = assets.LoadTemplate(EnemyImpactPath);

        if (_bulletTemplate != null) ShotPool.Current.Warm(_bulletTemplate, WarmShots);

        if (!GameManager.Instance.GameStarted)
        {
            if (_bar != null) GameObject.Destroy(GameObject.Instantiate(_bar), PreloadCopySeconds);
            WarmSilentCopy(_alienImpact);
            WarmSilentCopy(_enemyImpact);
            WarmSilentCopy(_reticle);
        }
        preloadVirtual();
    }

    /// <summary>A short-lived copy that makes no sound: warms an effect during the stage preload.</summary>
    protected static void WarmSilentCopy(GameObject? template)
    {
        if (template == null) return;
        var copy = GameObject.Instantiate(template);
        GameObject.Destroy(copy.GetComponent<AudioSource>());
        GameObject.Destroy(copy, PreloadCopySeconds);
    }

    /// <summary>Sets the bar up again and restarts the search (stage start, boss teleport); manual fire stays manual.</summary>
    public void Reinitialize()
    {
        if (!_didStart) return;
        initCooldownBar();
        if (_shootUpdate != null) StopCoroutine(_shootUpdate);
        _shootUpdate = StartCoroutine(SearchRoutine());
    }

    public void StopShootUpdateRoutine()
    {
        _autofire = false;
        if (_shootUpdate != null) StopCoroutine(_shootUpdate);
        _shootUpdate = null;
    }

    public void DoHitStun()
    {
        _currentBurst = Burst;
        _currentCooldown = 0f;
        _currentRate = TotalFireRate();
    }

    public void PlayShootAnimator(string name)
    {
        if (_animationRig != null && !(_entity?.IsDead() ?? false)) _animationRig.Play(name);
    }

    /// <summary>The point the weapon measures from: the owner's position plus its sprite offset.</summary>
    protected Vector2 SourcePoint() => Transform.Position.Xy() + _spriteOffset;

    // ---- search

    IEnumerator SearchRoutine()
    {
        while (_autofire)
        {
            if (!_camera.IsAlive()) _camera = GameObject.FindWithTag(Camera.MainCameraTag);
            if (Enabled && _camera != null && GOMacros.getDistanceTo(GameObject, _camera) <= CameraRange) SearchTick(SearchSeconds);
            yield return SearchWait;
        }
    }

    internal void SearchTick(float dt)
    {
        if (HasTarget()) return;
        checkRange();
        if (_currentTarget != null)
        {
            _resetCounter = 0f;
            return;
        }
        _currentRate = TotalFireRate();
        _resetCounter += dt;
        if (_resetCounter >= IdleReloadSeconds)
        {
            // One pass per tick: a partly fired burst is given up and the reload runs; once it is done the burst is full.
            if (_currentCooldown < TotalCooldown())
            {
                _currentCooldown += dt;
                _currentBurst = Burst;
            }
            else
            {
                _resetCounter = 0f;
                _currentBurst = 0f;
            }
            _currentRate = TotalFireRate();
        }
    }

    /// <summary>
    /// Whether a target is held. A target whose object was removed (a projectile: back in its pool) is let go here,
    /// and so is a unit that has died: its body lingers a moment, but it is no longer anything to shoot at.
    /// </summary>
    protected bool HasTarget()
    {
        if (_currentTarget == null) return false;
        if (_currentTarget.IsAlive() && (_currentTarget.ActiveSelf || _currentTarget.GetComponent<Bullet>() == null)
            && !(TargetModel()?.IsDead() ?? false)) return true;
        _currentTarget = null;
        return false;
    }

    // Cached per target: the firing cycle asks on every fixed step.
    GameObject? _modelOf;
    Entity? _targetModel;

    Entity? TargetModel()
    {
        if (_modelOf != _currentTarget)
        {
            _modelOf = _currentTarget;
            _targetModel = _currentTarget?.GetComponent<Entity>();
        }
        return _targetModel;
    }

    // ---- firing cycle

    protected internal override void FixedUpdate()
    {
        float dt = Time.FixedStep;
        if (!_camera.IsAlive()) _camera = GameObject.FindWithTag(Camera.MainCameraTag);
        if (!IsDrawnOnScreen()) return;
        if (_camera == null || GOMacros.getDistanceTo(GameObject, _camera) >= CameraRange) return;

        RefreshBar();

        if (!HasTarget()) return;
        _resetCounter = 0f;

        // One pass per step, not a loop: a re-check that drops the target would otherwise spin here for ever.
        if (_currentBurst < Burst)
        {
            if (_currentRate < TotalFireRate())
            {
                _currentRate += dt;
                return;
            }
            reCheckTarget();
            if (doShots())
            {
                _currentRate = 0f;
                _currentCooldown = 0f;
                _currentBurst += 1f;
            }
        }

        if (_currentBurst >= Burst)
        {
            if (_currentCooldown < TotalCooldown()) _currentCooldown += dt;
            else
            {
                _currentBurst = 0f;
                _currentRate = TotalFireRate();
                OnAfterShoot();
            }
        }
    }

    /// <summary>Whether the owner is drawn on screen: any renderer of it or its children in view.</summary>
    bool IsDrawnOnScreen() => _visibility.IsSeen(GameObject);

    void RefreshBar()
    {
        if (_cooldownBar == null || _cooldownBarScript == null || _cooldownBar.IsDestroyed) return;
        if (CompareTag(TargetFunctions.EnemyTag))
        {
            if (_cooldownBar.ActiveSelf) _cooldownBar.SetActive(false);
            return;
        }
        if (!CompareTag(TargetFunctions.PlayerTag)) return;

        float reload = 0f;
        int pips = 0;
        if (_charControl == null || _charControl.CloneNumber == -1)
        {
            var half = new Vector3(0.5f, 0.5f, 1f);
            if (_cooldownBar.Transform.LocalScale != half) _cooldownBar.Transform.LocalScale = half;
            float total = TotalCooldown();
            if (_currentCooldown < total) reload = MathF.Min(1f, _currentCooldown / total);
            if (_currentCooldown <= 0f || _currentCooldown >= total) pips = (int)(Burst - _currentBurst);
        }
        // Only changes reach the bar: its pips are objects.
        if (reload != _shownReload)
        {
            _shownReload = reload;
            _cooldownBarScript.RefreshDisplay(0f, reload);
        }
        if (pips != _shownPips)
        {
            _shownPips = pips;
            _cooldownBarScript.RefreshAmmo(pips);
        }
    }

    // ---- overridable operations, in slot order

    /// <summary>Each weapon loads its own sounds and visuals here.</summary>
    protected virtual void preloadVirtual() { }

    /// <summary>Starts one volley; false when there is nothing to fire at.</summary>
    protected virtual bool doShots() => DoShotsBase();

    /// <summary>Gives a new projectile its look.</summary>
    protected virtual void modifyBullet(GameObject bullet) { }

    public virtual void ModifyImpact(ParticleEmitter particle) { }

    public virtual void OnUnitHit(Bullet bullet, GameObject unit) { }

    public virtual void OnBulletHit(Bullet bullet, GameObject target) { }

    /// <summary>Ends the projectile against destructible cover, with its hit sound.</summary>
    public virtual void OnDestHit(Bullet bullet, GameObject cover)
    {
        bullet.HP = 0;
        bullet.DetachParticle();
        bullet.Release();
        bullet.PlayHitSound();
    }

    public virtual void OnBulletDestroyed(Bullet bullet) { }

    public virtual void OnBulletTimeout(Bullet bullet) { }

    protected virtual void OnBeforeShoot(Vector3 origin) { }

    protected virtual void OnBeforeMulti(Vector3 origin) { }

    protected virtual void OnAfterShoot() { }

    public virtual void OnBulletBounce(Bullet bullet) { }

    public virtual void OnDoodHit(Bullet bullet, GameObject dest) { }

    /// <summary>Its body stopped against a wall, floor or ceiling: the shot ends there.</summary>
    public virtual void OnWallHit(Bullet bullet) => bullet.End();

    /// <summary>Hit stun: the burst is given up and a full reload starts.</summary>
    protected virtual void EntityOnHealthDamage(IProjectile? bullet) => DoHitStun();

    /// <summary>Enemies and bosses stop firing at death; a player's weapon stays on and fires nothing while dead.</summary>
    protected virtual void EntityOnDeath(IProjectile? bullet)
    {
        if (GameObject.Layer != LayerMask.NameToLayer("Players")) Enabled = false;
    }
}
