using System.Globalization;
using System.Numerics;
using System.Text;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.Bot;

/// <summary>
/// A player made of code: it plays the running stage through the keyboard alone (A and D walk, Space jumps and is
/// held, S with Space drops through a one-way ledge, Return answers the screens that open over a run) and reads the
/// world only to decide: the rooms and their colliders, the exit, the enemies and its own leader. It walks to the
/// exit by the routes <see cref="NavGraph"/> finds and jumps at it from the floor; in endless mode, where the exit
/// opens only once no enemy is left, and on a stage with no exit (a survival arena), it goes to the nearest enemy and
/// lets the squad's weapons fire.
/// Everything it presses is kept as an input script (<see cref="Script"/>) that the desktop program replays.
/// </summary>
internal sealed class PlayerBot : IInputSource
{
    const float StuckSeconds = 4f;
    const float ExitReachX = 0.6f;
    /// <summary>Near enough to an enemy in sight for the weapons, which reach 6 units and more.</summary>
    const float FireRange = 5.5f;
    const float EngageDistance = 2.5f;
    /// <summary>An enemy this far above the leader is fought with jumps.</summary>
    const float FlyerHeight = 2.5f;
    /// <summary>How far above its floor a held jump surely carries the leader (it rises much higher when the room allows).</summary>
    const float JumpRise = 4f;
    /// <summary>Out over the run's end while rising at a flyer: it is back over the run before it comes down.</summary>
    const float SortieReach = 1.5f;
    /// <summary>The weapons' shortest reach: a shot from the top of a jump may use all of it.</summary>
    const float WeaponReach = 6f;
    const float EngageSideSeconds = 4f;
    const int ScreenPressFrames = 15;
    /// <summary>Kept inside the leader's weapon's range and arc by this much: the target moves, the aim point is its centre.</summary>
    const float WeaponMargin = 0.6f, ArcMargin = 8f;

    static readonly KeyCode[] Played = [KeyCode.A, KeyCode.D, KeyCode.S, KeyCode.Space, KeyCode.Return, KeyCode.Escape];

    readonly World _world;
    readonly StringBuilder _script = new();
    readonly bool[] _down = new bool[Played.Length];

    NavGraph? _graph;
    object? _stage;
    GameObject? _leader;
    readonly RouteFollower _follower = new();
    float _stageSeconds, _stuckSeconds;
    float _bestGoalDistance = float.MaxValue;
    int _screenFrames, _engageFrames;
    GameObject? _prey;
    float _preySince;
    const float PreySeconds = 8f;
    bool _returnDown, _cleared;
    /// <summary>Jumping at a flyer: the flight is its own, not a hop's.</summary>
    bool _sortie;
    int _sortieRun = -1;
    float _sortieStart;
    /// <summary>A jump at a flyer lasts no longer: a wall beside it must not turn it into a climb.</summary>
    const float SortieSeconds = 2.5f;

    /// <summary>Health every squad member is given when a stage starts (0: as the game made them).</summary>
    public int Health;

    /// <summary>
    /// Goes on from stage to stage as a player would: Return takes the campaign result's focused button (next level)
    /// and a notice's, Escape closes a cut-scene.
    /// </summary>
    public bool PlaysOn;

    public PlayerBot(World world) => _world = world;

    /// <summary>The stages whose exit the bot took.</summary>
    public int StagesCleared { get; private set; }

    /// <summary>Game seconds each cleared stage took, from its start to the exit jump.</summary>
    public readonly List<float> ClearSeconds = new();

    /// <summary>Seconds of game time spent on the running stage.</summary>
    public float StageSeconds => _stageSeconds;

    /// <summary>Model flights the planner made (all stages).</summary>
    public int Flights { get; private set; }

    /// <summary>Hops that landed somewhere else than planned (each is then dropped from the plan).</summary>
    public int HopsMissed => _follower.HopsMissed;

    /// <summary>What the bot last did, for failure messages.</summary>
    public string Doing { get; private set; } = "waiting for a stage";

    /// <summary>Every key change so far in the input script's text form, by frame.</summary>
    public string Script => _script.ToString();

    public void Poll(InputState state, int frame, float seconds)
    {
        var keys = Decide(out bool enter, out bool back);
        bool[] want = [keys.Left, keys.Right, keys.Down, keys.Jump, enter, back];
        for (int i = 0; i < Played.Length; i++)
        {
            if (want[i] == _down[i]) continue;
            _down[i] = want[i];
            state.SetKey(Played[i], want[i]);
            _script.Append('@').Append(frame.ToString(CultureInfo.InvariantCulture))
                .Append(want[i] ? " down " : " up ").Append(Played[i]).Append('\n');
        }
    }

    // ---- deciding

    BotKeys Decide(out bool enter, out bool back)
    {
        enter = false;
        back = false;
        var gm = GameManager.Instance;
        if (Time.TimeScale == GameEventManager.ClearTimeScale && _stage != null && !_cleared)
        {
            _cleared = true;
            StagesCleared++;
            ClearSeconds.Add(_stageSeconds);
        }
        if (AnswerScreens(ref enter)) return default;
        if (PlaysOn && GoOn(ref enter, ref back)) return default;
        if (!gm.GameStarted || Time.TimeScale == 0f || Time.TimeScale == GameEventManager.ClearTimeScale)
        {
            _follower.Reset();
            return default;
        }
        var leader = FindLeader(gm);
        if (leader == null)
        {
            Doing = "no leader: " + string.Join(", ", gm.Squad.Select(m => m.IsAlive()
                ? $"{m.Name} active {m.ActiveInHierarchy} leads {m.GetComponent<CharControl>()?.ReceivePlayerInput} dead {m.GetComponent<Entity>()?.IsDead()}"
                : "gone"));
            return default;
        }
        // A generated stage is its generator; a hand-made one its "GameStage" (a new object with every level).
        object? stage = (object?)GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<RoomManager>() ?? GameObject.Find("GameStage");
        if (!ReferenceEquals(stage, _stage) || leader != _leader) NewStage(gm, stage, leader);
        _stageSeconds += Time.DeltaTime;
        _bossFight = InBossFight();

        var control = leader.GetComponent<CharControl>()!;
        var body = control.Body!;
        var view = View(leader, control, body);
        var exit = GameObject.Find("Exit")?.GetComponent<PickUpExit>();
        _graph ??= ReadStage(leader, control, body);
        var goals = Goals(gm, exit, view.Pos, out bool atExit, out float goalDistance, out var prey);
        Progress(goalDistance);
        if (_stuckSeconds > StuckSeconds)
        {
            Doing = "stuck: reading the stage again";
            Replan(refresh: true);
            _graph = ReadStage(leader, control, body);
            _stuckSeconds = 0f;
            _bestGoalDistance = float.MaxValue;
            _sortie = false;
            // The goals name the old graph's runs: they are found again next frame.
            return default;
        }
        // Just after the press the body still reports its floor.
        if (_sortie && view.Grounded && _stageSeconds - _sortieStart > 0.1f) _sortie = false;
        if (!_sortie && _follower.Flying(view, _graph, Time.DeltaTime, out var flying)) return flying;
        if (_graph.Grid.IsStale())
        {
            // A crate broke: its place is open now.
            Replan(refresh: true);
            _graph = ReadStage(leader, control, body);
            return default;
        }
        // On a hazard it first gets off (the follower walks it to a place to stand); it fights from floor runs only.
        int standing = _graph.RunAt(view.Pos);
        if (_sortie && prey == null) return default;
        if (prey != null && (_sortie || (InReach(view.Pos, Aim(prey)) && standing >= 0))) return Engage(prey, view, standing);
        if (prey != null) _engageFrames = 0;
        if (atExit && exit is { IsArmed: true } && control.CurrentJumps == 0)
        {
            Doing = "jumping at the exit";
            return new BotKeys { Jump = !_down[3] };
        }
        string goal = Doing;
        var keys = _follower.Toward(view, _graph, goals);
        Flights = _graph.Flights;
        Doing = $"{goal}: {_follower.Doing}";
        return keys ?? default;
    }

    void Progress(float goalDistance)
    {
        if (goalDistance < _bestGoalDistance - 0.5f)
        {
            _bestGoalDistance = goalDistance;
            _stuckSeconds = 0f;
        }
        else _stuckSeconds += Time.DeltaTime;
    }

    void Replan(bool refresh)
    {
        _follower.Reset();
        if (refresh) _graph = null;
    }

    void NewStage(GameManager gm, object? stage, GameObject leader)
    {
        bool newStage = !ReferenceEquals(stage, _stage);
        _stage = stage;
        _leader = leader;
        Replan(refresh: true);
        _bestGoalDistance = float.MaxValue;
        _stuckSeconds = 0f;
        _sortie = false;
        var weapon = leader.GetComponentInChildren<Starwick.Weapons.ShootBase>();
        _weaponRange = weapon?.TotalTargetRange() ?? 0f;
        _weaponArc = weapon?.TotalTargetArc() ?? 0f;
        if (!newStage) return;
        _stageSeconds = 0f;
        _cleared = false;
        if (Health <= 0) return;
        // Raised as a maximum too: a weapon's set-up resets the current health to the maximum.
        foreach (var member in gm.Squad)
            if (member.IsAlive() && member.GetComponent<Entity>() is { } entity)
            {
                if (entity.health < Health) entity.AddMaxHealth(Health - entity.health);
                entity.SetHealth(Health);
            }
    }

    /// <summary>Where to go: next to the exit once it may open, else near the nearest enemy.</summary>
    List<(int Run, float X)> Goals(GameManager gm, PickUpExit? exit, Vector2 at, out bool atExit, out float distance, out GameObject? prey)
    {
        var goals = new List<(int, float)>();
        atExit = false;
        distance = float.MaxValue;
        prey = null;
        if (_graph == null) return goals;
        // A stage without an exit (a survival arena) is fought to the end; an endless one until its exit opens, and a
        // locked boss room until its bosses are down.
        bool bossFight = InBossFight();
        // A locked boss room is fought whatever the exit says (a campaign exit is open from the start).
        var enemy = exit == null || bossFight || gm.Mode == GameMode.ENDLESS && !exit.IsArmed ? NearestEnemy(at, bossesFirst: bossFight) : null;
        // In the campaign a unit to rescue comes first, for the third star; then the exit.
        var rescue = enemy == null && gm.Mode == GameMode.CAMPAIGN ? GameObject.FindWithTag("Rescue") : null;
        if (rescue != null && rescue.GetComponent<BoxCollider2D>() is { } unit)
        {
            var feet = new Vector2(unit.Bounds.Center.X, unit.Bounds.Min.Y);
            for (int i = 0; i < _graph.Runs.Count; i++)
            {
                var run = _graph.Runs[i];
                if (MathF.Abs(run.Feet - feet.Y) > 0.3f || run.X1 < feet.X - ExitReachX || run.X0 > feet.X + ExitReachX) continue;
                goals.Add((i, run.Clamp(feet.X)));
            }
            distance = Vector2.Distance(at, feet);
            Doing = "going to the unit to rescue";
            if (goals.Count > 0) return goals;
        }
        if (enemy == null && exit != null)
        {
            var box = exit.GetComponent<BoxCollider2D>()!.Bounds;
            var door = new Vector2(box.Center.X, box.Min.Y);
            for (int i = 0; i < _graph.Runs.Count; i++)
            {
                var run = _graph.Runs[i];
                if (MathF.Abs(run.Feet - door.Y) > 0.3f || run.X1 < door.X - ExitReachX || run.X0 > door.X + ExitReachX) continue;
                goals.Add((i, run.Clamp(door.X)));
            }
            atExit = MathF.Abs(at.X - door.X) <= ExitReachX && MathF.Abs(at.Y - 0.45f - door.Y) < 0.3f;
            distance = Vector2.Distance(at, door);
            Doing = "going to the exit";
            return goals;
        }
        if (enemy == null) return goals;
        prey = enemy;
        var p = Aim(enemy);
        distance = Vector2.Distance(at, p);
        if (!InReach(at, p)) distance += FireRange;
        for (int i = 0; i < _graph.Runs.Count; i++)
        {
            var run = _graph.Runs[i];
            foreach (float o in (ReadOnlySpan<float>)[-2.5f, 2.5f, -4f, 4f, -1.5f, 1.5f, -0.8f, 0.8f])
            {
                var stand = new Vector2(run.Clamp(p.X + o), run.Feet + 0.45f);
                if (!InReach(stand, p)) continue;
                goals.Add((i, stand.X));
                break;
            }
        }
        if (goals.Count == 0 && _graph.NearestRun(p, out float nx) is var nearest and >= 0) goals.Add((nearest, nx));
        Doing = $"hunting {enemy.Name} at ({p.X:0.0}, {p.Y:0.0}) in {RoomAt(p)} (health {enemy.GetComponent<Entity>()?.GetHealth()}, {distance:0.0} away)";
        return goals;
    }

    /// <summary>
    /// Close to an enemy: stand two units to one side of it, facing it, so the weapons (which fire ahead only) find
    /// it; the side changes every few seconds, for a shield that guards the front.
    /// </summary>
    BotKeys Engage(GameObject prey, in BodyView view, int run)
    {
        _follower.Reset();
        float px = Aim(prey).X;
        _engageFrames++;
        // It keeps a couple of units off (a shot fired from inside a big hit box may never meet it), and every
        // few seconds walks round to the other side, for a shield that guards the front.
        // An enemy well above (a flyer by the ceiling): jumps bring the weapon up into its line.
        var aim = Aim(prey);
        // One it reaches from the floor (a weapon that fires straight up) is fought standing: a jump only loses time.
        if (_sortie || (aim.Y - view.Pos.Y > FlyerHeight && run >= 0 && !InStandingReach(view.Pos, aim))) return Sortie(aim, view, run);
        int side = view.Pos.X >= px ? 1 : -1;
        if ((int)(_stageSeconds / EngageSideSeconds) % 3 == 2) side = -side;
        // Its spot stays on the run it stands on: a side spot over spikes is no place to fight from.
        // Under a flyer the side spot comes in until the weapon reaches it from there.
        float off = EngageDistance;
        while (off > 0.9f && aim.Y - view.Pos.Y > FlyerHeight && !InStandingReach(new Vector2(px + side * off, view.Pos.Y), aim)) off -= 0.8f;
        float spot = px + side * off;
        if (run >= 0) spot = _graph!.Runs[run].Clamp(spot);
        float dx = spot - view.Pos.X;
        if (MathF.Abs(dx) > 0.4f) return BotKeys.Walk(Pilot.Steer(dx, view.Vel.X, true));
        // A tap toward it turns the leader round without carrying it far.
        return Facing() != Math.Sign(px - view.Pos.X) ? BotKeys.Walk(Math.Sign(px - view.Pos.X)) : default;
    }

    /// <summary>
    /// A flyer well above: from a spot on its run beside it the leader jumps with the key held, jumps again at the
    /// top, leans out toward it a little while rising and comes down on the run again.
    /// </summary>
    BotKeys Sortie(Vector2 aim, in BodyView view, int run)
    {
        if (!_sortie)
        {
            var floor = _graph!.Runs[run];
            int side = view.Pos.X >= aim.X ? 1 : -1;
            float spot = floor.Clamp(aim.X + side * EngageDistance);
            // A spot beside it that is out of reach (a wall between) is no better than here.
            if (!InReach(new Vector2(spot, view.Pos.Y), aim)) spot = view.Pos.X;
            float dx = spot - view.Pos.X;
            Doing += ": under a flyer";
            if (MathF.Abs(dx) > 0.4f) return BotKeys.Walk(Pilot.Steer(dx, view.Vel.X, true));
            if (Facing() != Math.Sign(aim.X - view.Pos.X)) return BotKeys.Walk(Math.Sign(aim.X - view.Pos.X));
            if (_down[3] || !view.Grounded) return default;
            _sortie = true;
            _sortieRun = run;
            _sortieStart = _stageSeconds;
            return new BotKeys { Jump = true };
        }
        var home = _graph!.Runs[_sortieRun];
        float lean = Math.Clamp(aim.X + Math.Sign(view.Pos.X - aim.X) * EngageDistance, home.X0 - SortieReach, home.X1 + SortieReach);
        bool over = _stageSeconds - _sortieStart > SortieSeconds;
        float goal = view.Vel.Y > 0f && !over ? lean : home.Clamp(view.Pos.X);
        var keys = BotKeys.Walk(Pilot.Steer(goal - view.Pos.X, view.Vel.X, false));
        // Turned toward it in the air too: the weapons fire ahead.
        if (keys is { Left: false, Right: false } && Facing() != Math.Sign(aim.X - view.Pos.X)) keys = BotKeys.Walk(Math.Sign(aim.X - view.Pos.X));
        if (over) return keys;
        // Held while rising; let go for a frame at the top, then the second jump (never off a wall).
        bool second = view.Vel.Y < 1f && view.Jumps < view.MaxJumps && !_down[3] && !view.TouchLeft && !view.TouchRight;
        keys.Jump = view.Vel.Y > 0f || second;
        Doing = "jumping at a flyer";
        return keys;
    }

    /// <summary>
    /// Whether the weapons find the enemy at p from a: in its fire line standing there, or, for an enemy well above,
    /// from the top of a jump there.
    /// </summary>
    bool InReach(Vector2 a, Vector2 p)
    {
        if (InFireLine(a, p)) return true;
        if (p.Y - a.Y <= FlyerHeight) return false;
        var top = a + new Vector2(0f, MathF.Min(JumpRise, p.Y - a.Y));
        return Vector2.Distance(top, p) <= WeaponReach && MathF.Abs(p.Y - top.Y) <= MathF.Abs(p.X - top.X) + 0.5f
               && _graph!.Grid.LineOfSight(a, top) && _graph.Grid.LineOfSight(top, p);
    }

    /// <summary>
    /// Whether a leader standing at a would have the enemy at p before its weapon: within reach, in sight, and no
    /// steeper than the diagonal (a shot fired up at a ceiling is lost).
    /// </summary>
    bool InFireLine(Vector2 a, Vector2 p) => InStandingReach(a, p) ||
        Vector2.Distance(a, p) <= FireRange && (MathF.Abs(p.Y - a.Y) <= MathF.Abs(p.X - a.X) + 0.5f || p.Y - a.Y > FlyerHeight)
        && _graph!.Grid.LineOfSight(a, p);

    /// <summary>
    /// In a boss fight, whether the leader's own weapon finds the enemy at p standing at a: within its range, in its
    /// arc for either facing, and in sight.
    /// </summary>
    bool InStandingReach(Vector2 a, Vector2 p)
    {
        if (_weaponRange <= 0f || !_bossFight) return false;
        var d = p - a;
        float up = MathF.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * 180f / MathF.PI;
        return d.Length() <= _weaponRange - WeaponMargin && up < _weaponArc / 2f - ArcMargin && _graph!.Grid.LineOfSight(a, p);
    }

    static Vector2 Aim(GameObject enemy) =>
        enemy.GetComponent<BoxCollider2D>() is { } box ? box.Bounds.Center : enemy.Transform.Position.Xy();

    /// <summary>The enemy being hunted stays the prey while it lives, for a while, so two never take turns.</summary>
    GameObject? NearestEnemy(Vector2 at, bool bossesFirst = false)
    {
        // One that was hunted before the doors shut may be outside: it is no goal now.
        bool kept = IsLiveEnemy(_prey) && (!bossesFirst || LockedRoom() is not { } room || room.Contains(_prey!.Transform.Position.Xy()));
        if (kept && _stageSeconds - _preySince < PreySeconds) return _prey;
        // In a locked boss room the bosses come first (an alarm in another room is no goal), then what they summoned.
        _prey = bossesFirst ? Nearest(at, bossesOnly: true) ?? Nearest(at, bossesOnly: false, LockedRoom()) : Nearest(at, bossesOnly: false);
        _preySince = _stageSeconds;
        return _prey;
    }

    static bool Inside(GameObject e, (Vector2 Min, Vector2 Max)? box)
    {
        var p = e.Transform.Position.Xy();
        return box is not { } b || p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;
    }

    /// <summary>A boss room has shut its doors: the way out is through the boss.</summary>
    /// <summary>The box of the locked boss room; none when no room is locked.</summary>
    static Bounds2D? LockedRoom() =>
        GameObject.Find("GameStage")?.GetComponentInChildren<Starwick.Bosses.BossRoomLock>() is { Locked: true } doorLock
        && doorLock.GetComponent<BoxCollider2D>() is { } box ? box.Bounds : null;

    static bool InBossFight() =>
        GameObject.Find("GameStage")?.GetComponentInChildren<Starwick.Bosses.BossRoomLock>() is { Locked: true };

    static bool IsLiveEnemy(GameObject? e) =>
        e.IsAlive() && e!.ActiveInHierarchy && e.CompareTag(TargetFunctions.EnemyTag) && e.GetComponent<Entity>()?.IsDead() != true;

    /// <summary>The nearest live enemy (with <paramref name="bossesOnly"/>, the nearest boss).</summary>
    static GameObject? Nearest(Vector2 at, bool bossesOnly, Bounds2D? within = null)
    {
        GameObject? best = null;
        float bestD = float.MaxValue;
        foreach (var e in GameObject.FindGameObjectsWithTag(TargetFunctions.EnemyTag))
        {
            if (!IsLiveEnemy(e) || (bossesOnly && e.GetComponent<Starwick.Bosses.BossPhases>() == null)) continue;
            if (within is { } room && !room.Contains(e.Transform.Position.Xy())) continue;
            float d = Vector2.DistanceSquared(e.Transform.Position.Xy(), at);
            if (d < bestD)
            {
                bestD = d;
                best = e;
            }
        }
        return best;
    }

    NavGraph ReadStage(GameObject leader, CharControl control, CollisionControl2D body) =>
        GraphFor(NavGrid.Read(_world, body.CollisionMask), leader, control, body);

    /// <summary>The graph of a grid for this member's body and jumps.</summary>
    public static NavGraph GraphFor(NavGrid grid, GameObject member, CharControl control, CollisionControl2D body) =>
        new(grid, member.GetComponent<BoxCollider2D>()!.Size / 2f, body.gravity, body.jumpVelocity, control.MaxJumps);

    /// <summary>What the pilot sees of a live member.</summary>
    public static BodyView View(GameObject leader, CharControl control, CollisionControl2D body)
    {
        var c = body.FrameCollisions;
        var box = leader.GetComponent<BoxCollider2D>()!.Bounds;
        return new BodyView
        {
            Pos = box.Center,
            Vel = body.GetVelocity().Xy(),
            Grounded = c.below,
            TouchLeft = c.left,
            TouchRight = c.right,
            Jumps = control.CurrentJumps,
            MaxJumps = control.MaxJumps,
        };
    }

    static GameObject? FindLeader(GameManager gm)
    {
        foreach (var m in gm.Squad)
            if (IsLeader(m)) return m;
        // The tutorial's own character, when no run's squad plays it.
        var own = GameObject.Find("GameStage/PlayerControl");
        return own != null && IsLeader(own) ? own : null;
    }

    static bool IsLeader(GameObject m)
    {
        if (!m.IsAlive() || !m.ActiveInHierarchy) return false;
        if (m.GetComponent<CharControl>() is not { ReceivePlayerInput: true, Body: not null }) return false;
        return m.GetComponent<Entity>() is not { } e || !e.IsDead();
    }

    /// <summary>A screen over the run that waits for an answer: Return takes its focused button.</summary>
    bool AnswerScreens(ref bool enter)
    {
        var hud = GameObject.Find("CanvasUI");
        bool open = hud != null && (hud.GetComponent<PowerUpScreenHandler>() is { IsOpen: true, IsClosing: false }
                                    || hud.GetComponent<PreAchievementsHandler>() is { IsOpen: true });
        if (!open)
        {
            _screenFrames = 0;
            return false;
        }
        _follower.Reset();
        Doing = "answering a screen";
        _screenFrames++;
        _returnDown = _screenFrames % ScreenPressFrames == 0;
        enter = _returnDown;
        return true;
    }

    /// <summary>
    /// Between stages (none running, or frozen under a screen): a cut-scene is closed with Escape, a notice and the
    /// campaign result are answered with Return (the result focuses "Next" once its stars have popped).
    /// </summary>
    bool GoOn(ref bool enter, ref bool back)
    {
        _goOnFrames++;
        bool press = _goOnFrames % ScreenPressFrames == 0;
        if (GameObject.Find("CanvasUI")?.GetComponent<PostStoryHandler>() is { DidPopup: true, IsClosing: false })
        {
            Doing = "going on from the result";
            enter = press;
            return true;
        }
        if (GameManager.Instance.GameStarted && Time.TimeScale != 0f) return false;
        foreach (var go in _world.AllObjects)
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            if (go.GetComponent<PopupMovieHandler>() is { IsClosing: false })
            {
                Doing = "closing a cut-scene";
                back = press;
                return true;
            }
            if (go.GetComponent<PopupConfirmHandler>() is { IsClosing: false })
            {
                Doing = "answering a notice";
                enter = press;
                return true;
            }
        }
        return false;
    }

    int _goOnFrames;

    /// <summary>The leader's weapon's reach and arc (degrees), read when a stage starts.</summary>
    float _weaponRange, _weaponArc;
    /// <summary>A boss room is locked this frame: the leader then fights from wherever its weapon reaches.</summary>
    bool _bossFight;

    /// <summary>The way the leader faces (its sprite mirrored: left), as a player sees it.</summary>
    int Facing() => _leader?.GetComponentInChildren<SpriteRenderer>() is { FlipX: true } ? -1 : 1;

    /// <summary>The room of the stage the point is in ("ROOM_3"), or a note that it is in none.</summary>
    public static string RoomAt(Vector2 p)
    {
        var stage = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<RoomManager>();
        if (stage == null)
            return GameObject.Find("GameStage/Rooms") is { } area && area.GetComponent<BoxCollider2D>() is { } box
                ? $"cell ({(int)MathF.Floor(p.X)}, {(int)MathF.Floor(box.Bounds.Max.Y - 2f - p.Y)}) of the grid"
                : "no stage";
        foreach (var go in stage.RoomList)
        {
            if (!go.IsAlive() || go.GetComponent<RoomBehaviour>() is not { } room) continue;
            var c = go.Transform.Position.Xy();
            if (MathF.Abs(p.X - c.X) <= room.Size.X / 2f && MathF.Abs(p.Y - c.Y) <= room.Size.Y / 2f) return go.Name;
        }
        return "outside every room";
    }

    /// <summary>Where the leader is now, for failure messages.</summary>
    public Vector2? LeaderPosition => _leader.IsAlive() ? _leader!.Transform.Position.Xy() : null;
}
