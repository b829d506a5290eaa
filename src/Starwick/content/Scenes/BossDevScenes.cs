using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/Dev/Boss/Drone", "…/Gunship", "…/Hunter", "…/Mech", "…/Xeno": a boss-rush run whose first stage holds
/// that boss, with the leader set down in the boss room once the stage has started (to look at a fight, not to play
/// one). "…/Drone/Run" and the others start the same stage at its entrance: the way a player (and the bot) comes.
/// </summary>
public static class BossDevScenes
{
    public const string Prefix = "Starwick/Dev/Boss/";
    /// <summary>Each room's name in the scene path and its draw in the boss rush (1 … 5, as 0.2 … 1.0).</summary>
    public static readonly (string Name, int Draw)[] Bosses = [("Drone", 1), ("Hunter", 2), ("Mech", 3), ("Gunship", 4), ("Xeno", 5)];

    public static string RunPath(string boss) => Prefix + boss + "/Run";

    /// <summary>"Starwick/Dev/BossRush": the boss rush from its start, as the game-mode screen begins it.</summary>
    public const string RushPath = "Starwick/Dev/BossRush";

    static void Start(int draw, bool place)
    {
        var start = new GameObject("BossDevStart").AddComponent<BossDevStart>();
        start.Draw = draw;
        start.Place = place;
    }

    public static void Register()
    {
        foreach (var (name, draw) in Bosses)
        {
            int d = draw;
            SceneManager.Register(Prefix + name, () => Start(d, place: true));
            SceneManager.Register(RunPath(name), () => Start(d, place: false));
        }
        SceneManager.Register(RushPath, () => Start(0, place: false));
    }
}

/// <summary>Starts the boss rush with the one boss drawn first, then drops the leader into its room.</summary>
public sealed class BossDevStart : Component
{
    public int Draw = 1;
    public bool Place = true;
    bool _placed;

    protected internal override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        var gm = GameManager.Instance;
        gm.StartNewBossGame();
        if (Draw == 0) return;
        // Level 2 draws from the list: every other boss is marked as already met this cycle.
        gm.CurrentLevel = 2;
        for (int k = 1; k <= 5; k++)
            if (k != Draw) gm.BossRushList.Add(k);
    }

    protected internal override void Update()
    {
        var gm = GameManager.Instance;
        if (!Place || _placed || !gm.GameStarted) return;
        var doorLock = GameObject.Find("GameStage")?.GetComponentInChildren<BossRoomLock>();
        if (doorLock == null || gm.Squad.Count == 0) return;
        _placed = true;
        var room = doorLock.GetComponent<GameWorld.RoomBehaviour>()!;
        var at = room.Transform.TransformPoint(new Vector3(-7f, 1.5f - room.Size.Y / 2f, 0f));
        foreach (var member in gm.Squad)
            if (member.IsAlive()) member.Transform.Position = at;
    }
}
