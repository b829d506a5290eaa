using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The summoner on a scout's (or an alarm sensor's) object. With a list of templates it prepares its summons hidden
/// under "GameStage" when it starts and teleports them in one after another when summoning, each beside it; without
/// one it has the room under it spawn from the room's enemy table, with scouts replaced by soldiers so a summon never
/// summons again. Its pending arrivals end with it, and the summons still hidden go with it.
/// </summary>
public sealed class EnemyScoutSpawn : Component, ISummoner, ITemplateNames
{
    /// <summary>The first effect comes this long after the summon, and each next one this long after the last.</summary>
    public const float ArrivalSpacingSeconds = 0.33f;
    /// <summary>While the summoner is disabled its routines look again this often.</summary>
    public const float DisabledRecheckSeconds = 0.1f;
    /// <summary>An arrival point lies up to this far to either side of the summoner, and this far above it.</summary>
    public const float ArrivalSpread = 1f;
    public const float ArrivalLift = 0.35f;
    public const string ScoutMark = "Scout";
    public const string ScoutReplacement = "Enemies/Soldier";
    const string StageName = "GameStage";

    // ---- settings (template data)
    public int Summoned = 1;
    public List<string> Enemies = new();

    GameObject? _spawnParticle;
    GameObject? _target;
    readonly List<GameObject> _summons = new();
    // Arrival points by summon index, recorded with each effect.
    readonly List<Vector3> _pos = new();
    int _index;
    bool _didSummon;

    static readonly WaitForSeconds Spacing = new(ArrivalSpacingSeconds);
    static readonly WaitForSeconds Arriving = new(TeleportIn.ArrivalSeconds);
    static readonly WaitForSeconds Recheck = new(DisabledRecheckSeconds);

    public IEnumerable<string> TemplatePaths => Enemies.Append(ScoutReplacement).Append(TeleportIn.EffectPath);

    public bool DidSummon => _didSummon;
    public GameObject? Target => _target;
    /// <summary>The prepared summons, hidden until their arrival.</summary>
    public IReadOnlyList<GameObject> Summons => _summons;

    protected internal override void Awake() => _spawnParticle = AssetManager.Instance.LoadTemplate(TeleportIn.EffectPath);

    protected internal override void Start()
    {
        // A preload copy of the template prepares nobody, unless the stage is already in play.
        bool preloadCopy = GetComponent<Entity>() is { IsPreloader: true };
        if (!GameManager.Instance.GameStarted && preloadCopy) return;
        if (Enemies.Count == 0) return;
        var stage = GameObject.Find(StageName)?.Transform;
        for (int i = 0; i < Summoned; i++)
        {
            var template = AssetManager.Instance.LoadTemplate(Enemies[Rng.Range(0, Enemies.Count)]);
            if (template == null) continue;
            var summon = GameObject.Instantiate(template, Transform.Position, stage);
            if (summon.GetComponent<Entity>() is { } entity) entity.timeOut = -1f;
            summon.SetActive(false);
            _summons.Add(summon);
        }
    }

    protected internal override void OnDestroy()
    {
        foreach (var summon in _summons)
            if (summon.IsAlive() && !summon.ActiveSelf) GameObject.Destroy(summon);
        _summons.Clear();
    }

    /// <summary>A missing target is passed on as none; with no room given, the room trigger under the summoner counts.</summary>
    void ISummoner.Summon(GameObject? target) => Summon(target, null);

    public void Summon(GameObject? target, RoomBehaviour? room)
    {
        _didSummon = true;
        _target = target;
        room ??= RoomUnder();
        if (room == null || Enemies.Count > 0)
        {
            StartCoroutine(SummonRoutine());
            return;
        }
        room.Player = target;
        var table = room.Manager?.EnemyList;
        if (table != null)
            for (int i = 0; i < table.Count; i++)
                if (table[i].path.Contains(ScoutMark, StringComparison.Ordinal))
                    table[i] = new EnemySpawn(table[i].chance, ScoutReplacement);
        for (int i = 0; i < Summoned; i++) room.SpawnEnemy();
    }

    RoomBehaviour? RoomUnder()
    {
        var hit = Physics2D.OverlapPoint(Transform.Position.Xy(), LayerMask.GetMask("Rooms"));
        return hit?.GetComponentInParent<RoomBehaviour>();
    }

    // Runs on the summoner: when it is gone, the arrivals still to come are gone with it.
    IEnumerator SummonRoutine()
    {
        _index = 0;
        yield return Spacing;
        while (!Enabled) yield return Recheck;
        for (int k = 0; k < Summoned; k++)
        {
            StartCoroutine(Arrival(_index));
            _index++;
            yield return Spacing;
        }
    }

    IEnumerator Arrival(int i)
    {
        var point = Transform.Position + new Vector3(Rng.Range(-ArrivalSpread, ArrivalSpread), ArrivalLift, 0f);
        bool present = i < _summons.Count && _summons[i].IsAlive();
        if (present)
        {
            TeleportIn.Effect(_spawnParticle, point);
            while (_pos.Count <= i) _pos.Add(Vector3.Zero);
            _pos[i] = point;
        }
        yield return Arriving;
        while (!Enabled) yield return Recheck;
        // A summon killed or removed since (after an earlier summon, say) is skipped.
        if (!present || i >= _summons.Count || !_summons[i].IsAlive()) yield break;
        var summon = _summons[i];
        summon.SetActive(true);
        summon.Transform.Position = _pos[i];
        if (summon.GetComponent<EnemyAIBase>() is { } ai) ai._currentTarget = _target;
        TeleportIn.Push(summon);
    }
}
