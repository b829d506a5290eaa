using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A survival arena's spawner: refills its own group of enemies in sub-waves. A sub-wave starts once every enemy of
/// the last one is gone and runs exactly <see cref="Total"/> slots, one teleport arrival each; a slot that makes no
/// enemy (an empty pool, a draw that finds no row, a template this build lacks) is spent all the same, so the loop
/// never waits on an enemy that cannot come. The wave manager reads and refills <see cref="SubWaves"/>.
/// While the spawner is disabled (the stage's freeze) its loop holds at its next wait.
/// </summary>
public sealed class EnemySpawner : Component, ITemplateNames
{
    /// <summary>A sub-wave starts after a pause drawn between these (seconds).</summary>
    public const float FirstArrivalMin = 0.16f;
    public const float FirstArrivalMax = 2f;
    /// <summary>The teleport effect plays this long before its enemy appears.</summary>
    public const float ArrivalSeconds = 0.9f;
    /// <summary>Arrivals land this far above the spawner, at its column or the one to its left.</summary>
    public const float ArrivalLift = 1f;
    public const string EnemiesPath = "GameStage/Enemies";

    // ---- settings (scene data)
    /// <summary>Pause at the end of each turn of the loop, seconds.</summary>
    public float Interval = 1f;
    /// <summary>Enemies made per sub-wave.</summary>
    public int Total;
    /// <summary>The spawner's own enemy choice, used when <see cref="InheritSpawns"/> is clear.</summary>
    public List<string> Pool = new();
    /// <summary>Sub-waves still to run in the current wave.</summary>
    public int SubWaves = 1;
    /// <summary>Choose from the run's enemy table instead of <see cref="Pool"/>.</summary>
    public bool InheritSpawns;

    /// <summary>Enemies this spawner made; removed ones stay as dead entries until the loop drops them.</summary>
    public readonly List<GameObject> CurrentSpawns = new();

    public IEnumerable<string> TemplatePaths => Pool.Append(TeleportIn.EffectPath);

    GameObject? _effect;
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    static readonly WaitForSeconds Arriving = new(ArrivalSeconds);

    /// <summary>Slots that made no enemy since the spawner started.</summary>
    public int FailedSlots { get; private set; }

    protected internal override void Awake() => _effect = AssetManager.Instance.LoadTemplate(TeleportIn.EffectPath);

    protected internal override void Start() => StartCoroutine(SpawnLoop());

    IEnumerator SpawnLoop()
    {
        while (true)
        {
            while (!Enabled) yield return null;
            CurrentSpawns.RemoveAll(e => !e.IsAlive());
            if (CurrentSpawns.Count == 0 && SubWaves > 0)
            {
                while (!Enabled) yield return null;
                yield return new WaitForSeconds(Rng.Range(FirstArrivalMin, FirstArrivalMax));
                // Exactly Total slots: one that fails is spent, never retried.
                for (int slot = 0; slot < Total; slot++)
                {
                    var spot = Transform.Position + new Vector3(Rng.Range(-1, 1), ArrivalLift, 0f);
                    var parent = EnemiesFolder();
                    if (_effect != null) GameObject.Instantiate(_effect, spot, parent);
                    var template = ChooseTemplate();
                    yield return Arriving;
                    while (!Enabled) yield return null;
                    if (template == null)
                    {
                        FailedSlots++;
                        continue;
                    }
                    var enemy = GameObject.Instantiate(template, spot, EnemiesFolder());
                    enemy.Transform.Position = spot;
                    CurrentSpawns.Add(enemy);
                }
                SubWaves -= 1;
            }
            while (!Enabled) yield return null;
            yield return new WaitForSeconds(Interval);
        }
    }

    /// <summary>The template of the next slot, or null when the slot makes nothing.</summary>
    GameObject? ChooseTemplate()
    {
        string? path;
        if (InheritSpawns)
        {
            // One draw against the running sum of the chances; chances summing below the draw find no row.
            path = Rng.TryPickWeighted(GameManager.Instance.EnemyList, static row => row.chance, out var row) ? row!.path : null;
            if (path != null) Log.Info("Spawn: " + path);
            else Log.Warning("Spawn: the enemy table found no row for this draw; the slot stays empty.");
        }
        else path = Pool.Count == 0 ? null : Pool[Rng.Range(0, Pool.Count)];
        if (path == null) return null;
        var template = AssetManager.Instance.LoadTemplate(path);
        if (template == null && _warned.Add(path)) Log.Warning($"Spawn: no enemy template '{path}' in this build; its slots stay empty.");
        return template;
    }

    static Transform? EnemiesFolder() =>
        (GameObject.Find(EnemiesPath) ?? GameObject.Find("GameStage"))?.Transform;
}
