/*
 * Polls for squad members in a room and answers their coming or going with a batch of enemies.
 * Start launches a coroutine whose Check turns overlap counts into OnEnter and OnExit; these may
 * call StartBatch, which runs Arrival once per enemy. Arrival only picks a spot and schedules two
 * delayed calls, so the enemy itself appears later, in Arrive. The static Found list is scratch
 * space for every overlap query here and is cleared after each use.
 */
using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>
/// A room's run-time spawner: the first time the squad enters the room (or leaves its middle fifth), a batch of
/// enemies from the stage's table teleports in, provided the room holds at most two enemies then. Each arrival holds
/// its fire for a second and gets an off-screen pointer.
/// </summary>
public sealed class RoomSpawnRuntime : Component
{
    public const float CheckSeconds = 0.25f;
    /// <summary>Spawning on exit watches only this share of the room's half width around its centre.</summary>
    public const float MiddleStripShare = 0.2f;
    /// <summary>
    /// Counted once, before the batch starts, so the batch itself may take the room above this
    /// number.
    /// </summary>
    public const int MaxEnemiesPresent = 2;
    public const float HoldFireSeconds = 1f;
    public const float EffectDelay = 0.016f;
    const float ArrivalLift = 0.35f;
    const float CrateTopLift = 2f;
    static readonly Vector3 PointerScale = new(0.7f, 0.7f, 1f);

    /// <summary>
    /// Null until Start has run; Check does nothing while it is null.
    /// </summary>
    RoomBehaviour? _behaviour;
    public bool SpawnOnEnter;
    public bool SpawnOnExit;
    bool _didEnter, _didExit;
    bool _hasPlayer;
    GameObject? _spawnParticle;
    GameObject? _player;
    /// <summary>
    /// Overwritten by each arrival, so after a batch of three only the third is kept.
    /// </summary>
    GameObject? _enemy;

    static readonly List<Collider2D> Found = new();

    /// <summary>The enemy of the latest arrival.</summary>
    public GameObject? LastEnemy => _enemy;

    protected internal override void Awake() => _spawnParticle = AssetManager.Instance.LoadTemplate(TeleportIn.EffectPath);

    protected internal override void Start()
    {
        _behaviour = GetComponent<RoomBehaviour>();
        _didEnter = _didExit = _hasPlayer = false;
        StartCoroutine(CheckRoutine());
    }

    IEnumerator CheckRoutine()
    {
        var wait = new WaitForSeconds(CheckSeconds);
        while (true)
        {
            Check();
            yield return wait;
        }
    }

    /// <summary>
    /// Acts on changes only: the first member inside counts as an entry, and an exit needs the area
    /// to be empty of members. A crossing that falls between two checks goes unnoticed.
    /// </summary>
    void Check()
    {
        if (_behaviour == null) return;
        var half = _behaviour.Size / 2f;
        // Half extents, doubled again for the query. A 20 by 8 room gives half (10, 4); with
        // SpawnOnExit the strip is (2, 4), so a box 4 wide and 8 high is watched, for entries too.
        var area = SpawnOnExit ? new Vector2(half.X * MiddleStripShare, half.Y) : half;
        int n = Physics2D.OverlapBoxAll(Transform.Position.Xy(), area * 2f, 0f, LayerMask.GetMask("Players"), Found);
        if (!_hasPlayer && n > 0)
        {
            // Taken out before OnEnter, because EnemiesInRoom refills and clears the same list.
            var first = Found[0].GameObject;
            Found.Clear();
            OnEnter(first);
            _player = first;
            _hasPlayer = true;
        }
        else if (_hasPlayer && n == 0)
        {
            Found.Clear();
            OnExit();
            _hasPlayer = false;
        }
        Found.Clear();
    }

    void OnEnter(GameObject player)
    {
        if (!_didEnter && SpawnOnEnter && EnemiesInRoom() <= MaxEnemiesPresent)
        {
            _player = player;
            StartBatch();
        }
        // Set even when no batch started: a first entry with three enemies present uses up the
        // room's only chance.
        _didEnter = true;
    }

    void OnExit()
    {
        if (!_didExit && SpawnOnExit && EnemiesInRoom() <= MaxEnemiesPresent) StartBatch();
        _didExit = true;
    }

    int EnemiesInRoom()
    {
        int n = Physics2D.OverlapBoxAll(Transform.Position.Xy(), _behaviour!.Size, 0f, LayerMask.GetMask("Enemies"), Found);
        Found.Clear();
        return n;
    }

    void StartBatch()
    {
        var manager = _behaviour?.Manager;
        if (manager == null) return;
        // The + 1 lets SpawnMax itself be drawn; 0 and 0, as on boss stages, give no arrivals.
        int n = Rng.Range(manager.SpawnMin, manager.SpawnMax + 1);
        for (int i = 0; i < n; i++) Arrival();
    }

    void Arrival()
    {
        var spot = _behaviour!.MakeObjectiveLoc(0.5f);
        // A zero vector stands for "no spot found" and drops this arrival only.
        if (spot == Vector3.Zero) return;
        spot.Y += ArrivalLift;
        if (_behaviour.IsNextToCrate(spot)) spot.Y += CrateTopLift;
        var room = GameObject;
        // The effect needs a world point, while the enemy is placed by the room-local spot as a
        // child of the room.
        var world = Transform.TransformPoint(spot);
        Tweens.DelayedCall(EffectDelay, () =>
        {
            if (room.IsAlive()) TeleportIn.Effect(_spawnParticle, world);
        }, room);
        Tweens.DelayedCall(TeleportIn.ArrivalSeconds, () =>
        {
            if (room.IsAlive() && this.IsAlive()) Arrive(spot);
        }, room);
    }

    void Arrive(Vector3 spot)
    {
        // Picked at arrival time, so an empty path leaves the effect without an enemy.
        var path = _behaviour!.PickEnemyPath();
        if (path.Length == 0) return;
        var template = AssetManager.Instance.LoadTemplate(path);
        if (template == null) return;
        var enemy = GameObject.Instantiate(template, GameObject.Transform);
        _enemy = enemy;
        enemy.Transform.LocalPosition = spot;
        if (enemy.GetComponent<Entity>() is { } entity) entity.timeOut = -1f;
        enemy.GetComponent<CollisionControl2D>()?.AddVelocity(0f, -1f, 0f);
        var weapon = enemy.GetComponent<ShootBase>();
        if (weapon != null) weapon.Enabled = false;
        enemy.GetComponent<EnemyAIBase>()?.SetCurrentTarget(_player);
        Tweens.DelayedCall(HoldFireSeconds, () =>
        {
            if (enemy.IsAlive() && weapon.IsAlive()) weapon!.Enabled = true;
        }, GameObject);
        AddPointer(enemy);
        // Comes after placement, since the push is measured from the enemy's position.
        TeleportIn.Push(enemy);
    }

    static void AddPointer(GameObject enemy)
    {
        var locators = GameObject.Find("CanvasUI")?.Transform.Find("Locators");
        var template = AssetManager.Instance.LoadTemplate(EnemyLocator.TemplatePath);
        if (locators == null || template == null) return;
        var pointer = GameObject.Instantiate(template, locators);
        pointer.Transform.LocalScale = PointerScale;
        if (pointer.GetComponent<EnemyLocator>() is { } locator)
        {
            locator.AutoUpdate = false;
            locator.Target = enemy;
        }
    }
}
