using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The boss's script. <see cref="Phase"/> is 1 when the boss wakes; on every hit that reaches health, each step k
/// whose phase is current runs when the health fraction is at most its threshold, so one hit may run several steps
/// in table order. A step's delayed actions (<see cref="Later"/>) are calls on the boss object that run only while
/// the phase the step led to still holds; summons (<see cref="Summon"/>) arrive by the teleport sequence. The boss's
/// death cancels every tween and delayed call of the boss object. Each boss derives its table and steps.
/// </summary>
public abstract class BossPhases : Component
{
    /// <summary>Thresholds of the five-step bosses (drone, gunship, mech), as single-precision fractions.</summary>
    public static readonly float[] FiveSteps = [13f / 15f, 11f / 15f, 8f / 15f, 5f / 15f, 3f / 15f];
    /// <summary>The first four: the hunter.</summary>
    public static readonly float[] FourSteps = [13f / 15f, 11f / 15f, 8f / 15f, 5f / 15f];
    /// <summary>The xenos.</summary>
    public static readonly float[] ThreeSteps = [0.8f, 0.6f, 1f / 3f];

    public int Phase;
    protected Entity? _entity;
    protected BossForceField? _forcefield;
    protected GameObject? _spawnParticle;
    int _stepLeadsTo;

    /// <summary>Step k's threshold at index k − 1, falling.</summary>
    public abstract IReadOnlyList<float> Thresholds { get; }

    /// <summary>Step k's actions (1-based); raises <see cref="Phase"/> itself where its table says.</summary>
    protected abstract void RunStep(int step);

    /// <summary>Before the step test, on every hit reaching health (the hunter's facing).</summary>
    protected virtual void BeforeSteps(IProjectile? bullet) { }

    /// <summary>Hits absorbed by the shield; only bosses that react to them subscribe.</summary>
    protected virtual bool HearsShieldHits => false;
    protected virtual void OnShieldHit(IProjectile? bullet) { }

    /// <summary>The boss's own finale after the tweens are cancelled (beams destroyed, the rig dropped …).</summary>
    protected virtual void OnBossDeath() { }

    /// <summary>Sibling components and named children, looked up once when the boss wakes.</summary>
    protected virtual void FindParts() { }

    protected internal sealed override void Awake()
    {
        Phase = 1;
        _entity = GetComponent<Entity>();
        _forcefield = GetComponent<BossForceField>();
        _spawnParticle = AssetManager.Instance.LoadTemplate(TeleportIn.EffectPath);
        FindParts();
        if (GetComponent<BossDeathDrops>() == null) GameObject.AddComponent<BossDeathDrops>();
    }

    protected internal override void Start()
    {
        if (_entity == null) return;
        _entity.EntityOnHealthDamage += OnHealthHit;
        _entity.EntityOnDeath += OnDeath;
        if (HearsShieldHits) _entity.EntityOnShieldDamage += OnShieldHit;
    }

    protected internal override void OnDestroy()
    {
        if (_entity == null) return;
        _entity.EntityOnHealthDamage -= OnHealthHit;
        _entity.EntityOnDeath -= OnDeath;
        _entity.EntityOnShieldDamage -= OnShieldHit;
    }

    internal void OnHealthHit(IProjectile? bullet)
    {
        if (_entity == null) return;
        BeforeSteps(bullet);
        float fraction = _entity.GetPercHealth();
        var t = Thresholds;
        for (int k = 1; k <= t.Count; k++)
        {
            if (Phase != k || fraction > t[k - 1]) continue;
            _stepLeadsTo = k + 1;
            RunStep(k);
        }
    }

    void OnDeath(IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        OnBossDeath();
        Enabled = false;
    }

    bool Alive => !IsDestroyed && _entity != null && !_entity.IsDead() && _entity.GetHealth() > 0;

    /// <summary>Renews the shield; the killing hit renews nothing.</summary>
    protected void RenewShield()
    {
        if (Alive) _forcefield?.Activate(true);
    }

    /// <summary>A delayed action of the running step: runs only while the phase that step led to holds.</summary>
    protected void Later(float seconds, Action action)
    {
        int phase = _stepLeadsTo;
        Tweens.DelayedCall(seconds, () =>
        {
            if (Alive && Phase == phase) action();
        }, GameObject);
    }

    /// <summary>A delayed action that ends something the step began (a climb, say): runs whatever the phase.</summary>
    protected void LaterInAnyPhase(float seconds, Action action) =>
        Tweens.DelayedCall(seconds, () =>
        {
            if (Alive) action();
        }, GameObject);

    /// <summary>
    /// Calls in one enemy at a point of the room (the boss's parent): the arrival effect 0.016 s later, the enemy
    /// 0.6 s later, both only while the boss lives. The enemy never despawns; <paramref name="configure"/> sets it up
    /// once it is in place. With a level given, the run's level (and the kind's level) read that while it wakes.
    /// </summary>
    protected void Summon(string template, Vector3 roomPoint, Action<GameObject>? configure, int level = 0, int kindLevel = 0, bool alarmKind = true)
    {
        Tweens.DelayedCall(SummonEffectSeconds, () =>
        {
            if (!Alive || _spawnParticle == null) return;
            var fx = GameObject.Instantiate(_spawnParticle);
            fx.Transform.SetParent(Transform.Parent, false);
            fx.Transform.LocalPosition = roomPoint;
        }, GameObject);
        Tweens.DelayedCall(SummonEffectSeconds + TeleportIn.ArrivalSeconds, () =>
        {
            if (!Alive) return;
            var path = AssetManager.Instance.LoadTemplate(template) != null ? template : FallbackSummon;
            var t = AssetManager.Instance.LoadTemplate(path);
            if (t == null) return;
            var gm = GameManager.Instance;
            int oldLevel = gm.CurrentLevel, oldAlarm = gm.AlarmLevel, oldSoldier = gm.SoldierLevel;
            if (level > 0)
            {
                gm.CurrentLevel = level;
                if (alarmKind) gm.AlarmLevel = kindLevel;
                else gm.SoldierLevel = kindLevel;
            }
            GameObject enemy;
            try
            {
                enemy = GameObject.Instantiate(t);
            }
            finally
            {
                gm.CurrentLevel = oldLevel;
                gm.AlarmLevel = oldAlarm;
                gm.SoldierLevel = oldSoldier;
            }
            if (enemy.GetComponent<Entity>() is { } e) e.timeOut = -1f;
            enemy.Transform.SetParent(Transform.Parent, false);
            enemy.Transform.LocalPosition = roomPoint;
            configure?.Invoke(enemy);
            Summoned.Add(enemy);
        }, GameObject);
    }

    public const float SummonEffectSeconds = 0.016f;
    /// <summary>What a summon brings when its own template is not in this build.</summary>
    public const string FallbackSummon = "Enemies/Alarm";

    /// <summary>Every enemy this boss has called in, in order of arrival.</summary>
    public readonly List<GameObject> Summoned = new();

    /// <summary>A point of the room, in its local space, from the boss's.</summary>
    protected Vector3 LocalPosition => Transform.LocalPosition;

    protected static void Switch(BossWeapon? weapon, bool on) => weapon?.Activate(on);

    /// <summary>Sets the enemy's behaviour on the same target as a weapon of the boss.</summary>
    protected static void AimLike(GameObject enemy, ShootBase? weapon)
    {
        var target = weapon?.GetCurrentTarget();
        if (target != null && enemy.GetComponent<EnemyAIBase>() is { } ai) ai.SetCurrentTarget(target);
    }
}
