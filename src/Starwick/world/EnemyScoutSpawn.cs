using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The summoner on a scout's (or an alarm sensor's) object. With a list of templates it creates its summons hidden
/// when it starts and brings them in one after another when summoning; without one it has the room under it spawn
/// from the room's enemy table, with scouts replaced by soldiers so a summon never summons again.
/// </summary>
public sealed class EnemyScoutSpawn : Component
{
    /// <summary>Hidden summons arrive this far apart.</summary>
    public const float ArrivalSpacingSeconds = 0.33f;
    public const string ScoutMark = "Scout";
    public const string ScoutReplacement = "Enemies/Soldier";

    // ---- settings (template data)
    public int Summoned = 1;
    public List<string> Enemies = new();

    bool _didSummon;
    GameObject? _target;
    readonly List<GameObject> _hidden = new();

    public bool DidSummon => _didSummon;
    public GameObject? Target => _target;

    protected internal override void Start()
    {
        if (Enemies.Count == 0) return;
        for (int i = 0; i < Summoned; i++)
        {
            var template = AssetManager.Instance.LoadTemplate(Enemies[Rng.Range(0, Enemies.Count)]);
            if (template == null) continue;
            var summon = GameObject.Instantiate(template, Transform.Position, Transform.Parent);
            summon.SetActive(false);
            _hidden.Add(summon);
        }
    }

    /// <summary>A missing target is passed on as none; with no room given, the room trigger under the summoner counts.</summary>
    public void Summon(GameObject? target, RoomBehaviour? room)
    {
        _didSummon = true;
        _target = target;
        room ??= RoomUnder();
        if (room == null || Enemies.Count > 0)
        {
            BringInHidden();
            return;
        }
        room.Player = target;
        var table = room.Manager?.EnemyList;
        if (table != null)
            for (int i = 0; i < table.Count; i++)
                if (table[i].path.Contains(ScoutMark, StringComparison.Ordinal))
                    table[i] = new RoomManager.EnemySpawn(table[i].chance, ScoutReplacement);
        for (int i = 0; i < Summoned; i++) room.SpawnEnemy();
    }

    RoomBehaviour? RoomUnder()
    {
        var hit = Physics2D.OverlapPoint(Transform.Position.Xy(), LayerMask.GetMask("Rooms"));
        return hit?.GetComponentInParent<RoomBehaviour>();
    }

    // Bound to each summon, not to the summoner: a scout killed after summoning still lets them all arrive.
    void BringInHidden()
    {
        var at = Transform.Position;
        var target = _target;
        for (int i = 0; i < _hidden.Count; i++)
        {
            var summon = _hidden[i];
            if (!summon.IsAlive()) continue;
            Tweens.DelayedCall(i * ArrivalSpacingSeconds, () =>
            {
                summon.Transform.Position = at;
                summon.SetActive(true);
                if (target.IsAlive()) summon.GetComponent<EnemyAIBase>()?.SetCurrentTarget(target);
            }, summon);
        }
        _hidden.Clear();
    }
}
