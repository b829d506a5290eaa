/*
 * Carries an actor from its settings to its removal. Start loads templates, builds the lifebar and
 * calls ResetEntity, which copies the public settings into the live counters; Update then advances
 * the lifetime, the playable-area check and both kinds of regeneration. TakeDamage spends shield
 * before health and calls kill when health runs out, while an expired lifetime takes the quieter
 * Despawn. Both set _isDead at once and leave removal to a delayed routine that raises
 * _willDestroy, which a later Update acts on; a boss is disabled instead, and the last squad
 * member is also handed to GameEventManager.
 */
using System.Collections;
using System.Numerics;
using Starwick.Bosses;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// What makes an object an actor: health and shield with their maxima (held masked), regeneration, a lifetime, the
/// playable-area rule, and the one damage entry <see cref="TakeDamage"/>, which ends in death, drops and removal.
/// </summary>
public sealed class Entity : Component, IActorModel
{
    /// <summary>
    /// Handlers must accept a null bullet: leaving the area passes none, and the death event is
    /// raised with null.
    /// </summary>
    public delegate void EntityDamageEvent(IProjectile? bullet);

    // ---- tunables
    /// <summary>Leaving every room and the default layer is fatal unless a damage modifier absorbs it.</summary>
    public const int OutOfAreaDamage = 10000;
    const float EnemyRemovalSeconds = 0.85f;
    const float OtherRemovalSeconds = 2.5f;
    const float DespawnRemovalSeconds = 0.5f;
    const float RegenTickSeconds = 1f;
    const float BlinkSeconds = 0.16f;
    const float PreloadCopySeconds = 0.016f;

    public const string LifebarPath = "Sprites/Lifebar/Lifebar";
    public const string DisintegratePath = "Particles/disintegrate/Disintegrate";
    public const string AlienDiePath = "Audio/alien_die";
    public const string PowerUpPath = "PowerUp";
    public const string CoinPath = "LevelDesign/GameStage/Objects/Coins";

    // ---- settings
    public int health;
    public int shield;
    public int shield_regen;
    public int health_regen;
    /// <summary>
    /// Lifetime in seconds, where -1 means unlimited. It takes effect only when ResetEntity copies
    /// it into _curTime.
    /// </summary>
    public float timeOut = -1f;
    public bool IsPreloader;

    public event EntityDamageEvent? EntityOnHealthDamage;
    public event EntityDamageEvent? EntityOnShieldDamage;
    public event EntityDamageEvent? EntityOnDeath;

    MaskedInt _maxHealthMasked, _maxShieldMasked, _curHealthMasked, _curShieldMasked;
    /// <summary>
    /// _isDead is set the moment the actor dies or despawns and keeps kill from running twice;
    /// _willDestroy comes later, once the removal delay has passed.
    /// </summary>
    bool _isDead, _willDestroy;
    float _curTime = -1f, _regenTime;
    // Buff regeneration gives fractions of a point per frame; the remainders add up instead of being dropped.
    float _healthCarry, _shieldCarry;

    CollisionControl2D? _collisionControl;
    CharControl? _charControl;
    BuffList? _buffList;
    AnimatorBase? _animatorRig;
    CameraTarget? _camTarget;
    GameObject? _lifebar;
    LifebarScript? _lifeBarScript;

    GameObject? _bar, _disintegrateAnim, _powerup, _coin;
    AudioClip? _alienDieClip;
    public GameObject? _clone;

    int _areaMask;
    /// <summary>
    /// Refilled on each hit, so taking damage needs no new list.
    /// </summary>
    readonly List<IDamageModifier> _modifiers = new();

    /// <summary>The cause of a squad member's death as reported to the analytics facade.</summary>
    internal string? LastDeathCause { get; private set; }

    // ---- accessors

    public int GetHealth() => _curHealthMasked;
    public int GetMaxHealth() => _maxHealthMasked;
    public int GetShield() => _curShieldMasked;
    public int GetMaxShield() => _maxShieldMasked;
    public void SetHealth(int i) => _curHealthMasked = i;
    public void SetShield(int i) => _curShieldMasked = i;
    /// <summary>
    /// No clamp here: health may pass the maximum until a regeneration step pulls it back with
    /// Math.Min.
    /// </summary>
    public void AddHealth(int i) => _curHealthMasked.Add(i);
    public void AddShield(int i) => _curShieldMasked.Add(i);

    /// <summary>
    /// Raises the setting along with the live maximum, so a later ResetEntity keeps the bonus.
    /// Current health stays as it is.
    /// </summary>
    public void AddMaxHealth(int i)
    {
        health += i;
        _maxHealthMasked.Add(i);
    }

    public void AddMaxShield(int i)
    {
        shield += i;
        _maxShieldMasked.Add(i);
    }

    /// <summary>
    /// Clamped only from below: -3 of 10 gives 0, but 15 of 10 gives 1.5.
    /// </summary>
    public float GetPercHealth() => MathF.Max(0f, GetHealth() / (float)GetMaxHealth());
    /// <summary>
    /// A maximum of 0 is normal for an actor without a shield, so it is answered before the
    /// division.
    /// </summary>
    public float GetPercShield() => GetMaxShield() == 0 ? 0f : MathF.Max(0f, GetShield() / (float)GetMaxShield());
    public bool IsDead() => _isDead;

    /// <summary>
    /// Refills everything from the public settings, so code that changes health or shield directly
    /// must call this for the change to count. _isDead is left alone: this does not revive an
    /// actor.
    /// </summary>
    public void ResetEntity()
    {
        _curTime = timeOut;
        _maxHealthMasked = health;
        _curHealthMasked = health;
        _maxShieldMasked = shield;
        _curShieldMasked = shield;
        _regenTime = RegenTickSeconds;
        _healthCarry = _shieldCarry = 0f;
        ResetCameraReference();
    }

    public void ResetCameraReference() =>
        _camTarget = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>();

    /// <summary>
    /// Clearing both references makes Update and TakeDamage skip the bar from then on, and a second
    /// call does nothing.
    /// </summary>
    public void RemoveLifebar()
    {
        if (_lifebar == null) return;
        _lifeBarScript?.SetVisible(false);
        GameObject.Destroy(_lifebar);
        _lifebar = null;
        _lifeBarScript = null;
    }

    public void PreloadAssets()
    {
        var assets = AssetManager.Instance;
        _bar = assets.LoadTemplate(LifebarPath);
        _disintegrateAnim = assets.LoadTemplate(DisintegratePath);
        _alienDieClip = assets.LoadAudioClip(AlienDiePath);
        _powerup = assets.LoadTemplate(PowerUpPath);
        _coin = assets.LoadTemplate(CoinPath);
        // The warm copies are made only before the game has started; later actors just fetch their
        // templates.
        if (GameManager.Instance.GameStarted) return;
        WarmCopy(_bar);
        WarmCopy(_disintegrateAnim);
        WarmCopy(_powerup);
        WarmCopy(_coin);
        WarmCopy(assets.LoadTemplate("Particles/CoinGet"));
    }

    static void WarmCopy(GameObject? template)
    {
        if (template == null) return;
        GameObject.Destroy(GameObject.Instantiate(template), PreloadCopySeconds);
    }

    public void respawn()
    {
        if (_clone == null) return;
        var p = Transform.Position + new Vector3(Rng.Range(-10, 10), Rng.Range(-2, 3), 0f);
        var copy = GameObject.Instantiate(_clone, p);
        copy.Transform.Rotation = Transform.Rotation;
        // Set on the copy before its own Start runs ResetEntity, which turns it into a three
        // second lifetime.
        if (copy.GetComponent<Entity>() is { } e) e.timeOut = 3f;
        copy.GetComponent<CollisionControl2D>()?.setUseGravity(false);
    }

    // ---- life cycle (engine order: Component.cs)

    protected internal override void Start()
    {
        _areaMask = LayerMask.GetMask("Rooms", "Default");
        PreloadAssets();
        if (_bar != null)
        {
            _lifebar = GameObject.Instantiate(_bar, Transform);
            _lifebar.Name = "EntityLife";
            _lifeBarScript = _lifebar.GetComponent<LifebarScript>();
            _lifeBarScript?.Init();
            if (_lifebar.Transform.Find("Dim") is { } dim)
            {
                dim.LocalScale = new Vector3(1.5f, 1.3f, 1f);
                if (dim.GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = new Color(0f, 0f, 0f, 64f / 255f);
            }
            _lifebar.Transform.LocalPosition = CompareTag("Player") ? new Vector3(0f, -0.4f, 0f) : new Vector3(0f, -1.25f, 0f);
        }
        _collisionControl = GetComponent<CollisionControl2D>();
        _charControl = GetComponent<CharControl>();
        _buffList = GetComponent<BuffList>();
        // Must precede the first Update: until then the counters do not hold the configured health
        // and shield.
        ResetEntity();
        _animatorRig = GetComponent<AnimatorBase>();
    }

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        if (_willDestroy) GameObject.Destroy(GameObject);

        // Counts down only above -1, so the default never expires. Expiry resets it to -1 so that
        // Despawn runs once; for an actor already dead it just runs out.
        if (_curTime > -1f)
        {
            _curTime -= dt;
            if (_curTime <= 0f && !_isDead)
            {
                _curTime = -1f;
                Despawn();
            }
        }

        // Standing on no collider of the area mask costs the full amount on each frame until the
        // actor is dead, passing through the modifiers like any hit. The actor itself is given as
        // the source.
        if (!_isDead && Physics2D.OverlapPoint(Transform.Position.Xy(), _areaMask) == null)
            TakeDamage(OutOfAreaDamage, null, GameObject);

        if (_buffList != null) RegenerateFromBuffs(dt);

        // ResetEntity starts this at a full tick, so the first regeneration comes on the next
        // Update, not a second later.
        _regenTime += dt;
        if (_regenTime >= RegenTickSeconds)
        {
            _regenTime = 0f;
            // Each tick feeds one gauge: health gains only on ticks that find the shield full.
            // With shield 8 of 10 and shield_regen 5, this tick gives 10 and health waits for the
            // next.
            if (GetShield() < GetMaxShield()) SetShield(Math.Min(GetMaxShield(), GetShield() + shield_regen));
            else SetHealth(Math.Min(GetMaxHealth(), GetHealth() + health_regen));
            _lifeBarScript?.RefreshDisplayText(GetHealth(), GetShield());
        }

        // The bar stays hidden until the actor has lost health or shield; a player's is shown
        // regardless.
        if (_lifeBarScript != null && !_lifeBarScript.IsVisible)
        {
            bool hurt = GetHealth() < GetMaxHealth() || (GetMaxShield() > 0 && GetShield() < GetMaxShield());
            if (hurt || CompareTag("Player")) _lifeBarScript.SetVisible(true);
        }
    }

    void RegenerateFromBuffs(float dt)
    {
        // Only whole points reach the masked value. At 2 points per second and 0.125 s frames the
        // carry grows by 0.25, so the fourth frame adds 1 and leaves 0. The cast truncates toward
        // zero, so a negative total drains whole points the same way.
        _healthCarry += _buffList!.TotalHealth() * dt;
        int gain = (int)_healthCarry;
        _healthCarry -= gain;
        if (gain != 0) SetHealth(Math.Min(GetHealth() + gain, GetMaxHealth()));
        // A full gauge banks nothing for later.
        if (GetHealth() >= GetMaxHealth()) _healthCarry = 0f;

        _shieldCarry += _buffList.TotalShield() * dt;
        gain = (int)_shieldCarry;
        _shieldCarry -= gain;
        if (gain != 0) SetShield(Math.Min(GetShield() + gain, GetMaxShield()));
        if (GetShield() >= GetMaxShield()) _shieldCarry = 0f;
    }

    /// <summary>
    /// The end of a lifetime, not a kill: no death event, sound, loot or achievement. Setting
    /// _isDead first also stops the area check from killing the actor while it waits for removal.
    /// </summary>
    void Despawn()
    {
        _isDead = true;
        if (_collisionControl != null)
        {
            _collisionControl.setVelocityY(0f);
            _collisionControl.setUseGravity(true);
        }
        StartCoroutine(AfterDelay(DespawnRemovalSeconds, () => _willDestroy = true));
    }

    // Removal runs as a routine of this component, not as a tween: effects that kill every tween of the object
    // (a coin magnet, a hit flash restart) must not keep a corpse alive.
    static IEnumerator AfterDelay(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    // ---- damage

    public void TakeDamage(int damage, IProjectile? bullet, GameObject? source)
    {
        if (IsPreloader) return;

        GameObject.GetComponentsInChildren(_modifiers);
        // Modifiers chain: each receives the damage the one before it returned, so their order can
        // matter.
        for (int i = 0; i < _modifiers.Count; i++) damage = _modifiers[i].ModifyDamage(damage, bullet);
        _modifiers.Clear();

        // The shield may go below zero for a moment; that deficit is what health loses. Shield 5
        // and damage 8 give -3, so health drops by 3 and the shield returns to 0. Damage equal to
        // the shield leaves exactly 0 and counts as a shield hit.
        SetShield(GetShield() - damage);
        if (GetShield() < 0)
        {
            SetHealth(GetHealth() + GetShield());
            SetShield(0);
            EntityOnHealthDamage?.Invoke(bullet);
            if (GetComponent<FlashSprite>() == null) GameObject.AddComponent<FlashSprite>().Duration = BlinkSeconds;
        }
        else
        {
            EntityOnShieldDamage?.Invoke(bullet);
        }

        if (CompareTag("Player"))
        {
            _camTarget?.ShakeCamera(0.3f, 0.3f, 0.3f);
            _camTarget?.FlashRed();
            _animatorRig?.HitFlash(new Color(1f, 0f, 0f, 1f), 3f);
        }
        else
        {
            _camTarget?.ShakeCamera(0.12f, 0.12f, 0.3f);
            var hitColor = new Color(1f, 0.33f, 0f, 0.95f);
            if (_animatorRig != null) _animatorRig.HitFlash(hitColor, 0.66f);
            else
            {
                // The old tint is replaced rather than kept, so each hit starts the colour afresh.
                GameObject.Destroy(GetComponent<FillSpriteColor>());
                GameObject.AddComponent<FillSpriteColor>().Init(hitColor.R, hitColor.G, hitColor.B, hitColor.A, 0.66f);
            }
        }

        if (GetHealth() <= 0 && !_isDead)
        {
            // The cause is recorded before kill, which calls the character's OnDeath.
            killedByObject(source);
            kill();
        }

        _lifeBarScript?.RefreshDisplayText(GetHealth(), GetShield());
    }

    void killedByObject(GameObject? source)
    {
        if (_charControl == null) return;
        // The source may be a projectile that was destroyed by the very hit that killed this actor.
        string cause = "unknown";
        if (source.IsAlive())
        {
            string name = source!.Name;
            // Cuts the suffix that instantiated copies carry: "Slug(Clone)" is reported as "Slug".
            int paren = name.IndexOf('(');
            cause = paren >= 0 ? name[..paren] : name;
        }
        LastDeathCause = cause;
    }

    void kill()
    {
        if (IsPreloader) return;
        AudioManager.Instance.PlayOneShot(_alienDieClip, 1f);

        // Must run before the tag is cleared below, since it tests for "Enemy".
        if (CompareTag("Enemy"))
        {
            AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_ELIMINATE, 1);
            if (_disintegrateAnim != null) GameObject.Instantiate(_disintegrateAnim, Transform).Transform.LocalPosition = Vector3.Zero;
            GameObject.Destroy(GetComponentInChildren<FlashSprite>());
            DropLoot();
        }

        // The tag goes at once, so tag searches no longer find the corpse; the old one is kept for
        // the choices below.
        string oldTag = Tag;
        Tag = "Untagged";
        _isDead = true;
        if (_collisionControl != null)
        {
            _collisionControl.setVelocityX(0f);
            _collisionControl.setVelocityY(0f);
            _collisionControl.setUseGravity(true);
        }

        float height = Transform.Position.Y;
        // Judged now, after _isDead is set, so this actor cannot count itself as a survivor. The
        // routine uses this answer even if the squad changes during the delay.
        bool isLast = oldTag == "Player" && !AnySquadMemberAlive();
        bool isBoss = GetComponent<IBossDrops>() != null;
        float delay = oldTag == "Enemy" ? EnemyRemovalSeconds : OtherRemovalSeconds;
        StartCoroutine(AfterDelay(delay, () =>
        {
            if (isLast)
            {
                var p = Transform.Position;
                // Gravity stays on during the delay, so the body may have fallen; it is put back
                // at the height where it died, with its tag restored, before the game event is
                // raised.
                Transform.Position = new Vector3(p.X, height, p.Z);
                Tag = "Player";
                _isDead = true;
                _collisionControl?.setUseGravity(true);
                _willDestroy = true;
                GameEventManager.Instance.ContinueOnEntityDeath(GameObject);
            }
            else if (isBoss) Enabled = false;
            else _willDestroy = true;
        }));

        _charControl?.OnDeath();
        GetComponentInChildren<ILockOnReticle>()?.RemoveSelf();
        // Raised last, when the tag, _isDead and the removal routine are already set.
        EntityOnDeath?.Invoke(null);
    }

    /// <summary>
    /// Shared by all actors and emptied after use, so it keeps no reference to dead objects.
    /// </summary>
    static readonly List<GameObject> TaggedScratch = new();

    // A member's skeleton child keeps the "Player" tag after its member dies: only living actors count.
    static bool AnySquadMemberAlive()
    {
        GameObject.FindGameObjectsWithTag("Player", TaggedScratch);
        bool any = false;
        for (int i = 0; i < TaggedScratch.Count && !any; i++)
            any = TaggedScratch[i].GetComponent<Entity>() is { _isDead: false };
        TaggedScratch.Clear();
        return any;
    }

    /// <summary>
    /// Drops either a power-up or coins. The draw is made first, so a missing template still uses
    /// it up and falls through to coins.
    /// </summary>
    void DropLoot()
    {
        var position = Transform.Position;
        if (GameManager.Instance.PowerUpDrops.Draw() && _powerup != null)
        {
            var stage = GameObject.Find("GameStage");
            var p = GameObject.Instantiate(_powerup, position, stage?.Transform);
            p.GetComponent<CollisionControl2D>()?.AddVelocity(Rng.Range(-2.5f, 2.5f), Rng.Range(5f, 15f), 0f);
            return;
        }
        var gm = GameManager.Instance;
        gm.SpawnCoins(gm.CoinSpawnRate(position), 2, position);
    }


    /// <summary>
    /// Lets go of the subscribers, so the removed actor no longer references them.
    /// </summary>
    protected internal override void OnDestroy()
    {
        EntityOnHealthDamage = null;
        EntityOnShieldDamage = null;
        EntityOnDeath = null;
    }
}
