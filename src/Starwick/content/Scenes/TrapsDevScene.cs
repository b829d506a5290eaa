using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer view of the hazards, each in a walled bay of its own: spikes on floor, ceiling and wall; three lasers a
/// second apart, so one charges while another fires; saws along the ceiling and down a wall; the jump pad; the
/// moving platform; an alarm sweeping for someone and one locked on a stationary dummy player; the reactor.
/// </summary>
public static class TrapsDevScene
{
    public const string Path = "Starwick/Dev/Traps";

    // ---- layout (units): bays in a grid, interior width × height, with walls a unit thick
    const int Columns = 4;
    const float BayWidth = 9f;
    const float BayHeight = 6f;
    const float ColumnStep = BayWidth + 2.5f;
    const float RowStep = BayHeight + 3.4f;
    /// <summary>A beam from 0.3 above the floor to the ceiling of a bay: 3 × (interior + 2) − 7.</summary>
    const float BeamLength = 3f * (BayHeight + 2f) - 7f;

    static readonly (string Label, Action<Vector2> Fill)[] Bays =
    [
        ("Spikes", Spikes), ("Lasers", Lasers), ("Saws", Saws), ("Jump pad", JumpPad),
        ("Moving platform", Platform), ("Alarm: watching", o => Alarm(o, withDummy: false)),
        ("Alarm: locked", o => Alarm(o, withDummy: true)), ("Reactor", Reactor),
    ];

    /// <summary>A generated stage of the second tile set at level 30, where every room may hold traps and the trap rooms all theirs.</summary>
    public const string StagePath = "Starwick/Dev/TrapStage";
    const int StageLevel = 30;
    const int StageTileSet = 2;

    public static void Register()
    {
        SceneManager.Register(Path, Build);
        SceneManager.Register(StagePath, () =>
        {
            Core.GameManager.Instance.CurrentLevel = StageLevel;
            RandomMissionScene.Build(devTileSet: StageTileSet);
        });
    }

    static void Build()
    {
        int rows = (Bays.Length + Columns - 1) / Columns;
        float left = -1f, right = (Columns - 1) * ColumnStep + BayWidth + 1f;
        float top = BayHeight + 2.2f, bottom = -(rows - 1) * RowStep - 1f;
        // The alarm locks the room its target stands in: the one area over every bay.
        EnemyArenaScene.GridView(left, right, top, bottom).AddComponent<Core.AudioManager>();

        for (int i = 0; i < Bays.Length; i++)
        {
            var origin = new Vector2(i % Columns * ColumnStep, -(i / Columns) * RowStep);
            EnemyArenaScene.Arena(origin, Bays[i].Label, BayWidth, BayHeight);
            Bays[i].Fill(origin);
        }
    }

    static GameObject Place(GameObject trap, Vector2 at, float degrees = 0f)
    {
        trap.Transform.Position = new Vector3(at, 0f);
        trap.Transform.LocalRotation = degrees;
        return trap;
    }

    static void Spikes(Vector2 o)
    {
        for (int x = 2; x < 7; x++) Place(TrapTemplates.BuildSpike(), o + new Vector2(x + 0.5f, 0.4f)).Name = "Spike Trap";
        for (int x = 3; x < 6; x++) Place(TrapTemplates.BuildSpike(), o + new Vector2(x + 0.5f, BayHeight - 0.4f), 180f).Name = "Spike Trap";
        for (int y = 2; y < 4; y++) Place(TrapTemplates.BuildSpike(), o + new Vector2(BayWidth - 0.4f, y + 0.5f), 90f).Name = "Spike Trap";
    }

    static void Lasers(Vector2 o)
    {
        for (int i = 0; i < 3; i++)
        {
            var laser = Place(TrapTemplates.BuildLaser(new Vector3(BeamLength, 1.7f, 1f)), o + new Vector2(2f + i * 2.5f, 0.3f), 90f);
            laser.Name = "Laser Trap";
            var cycle = laser.GetComponent<ObstacleLaser>()!;
            // Equal cycles a second apart: charging, firing and resting side by side.
            cycle.Delay = 1.5f + i;
            cycle.ActiveTime = 1.5f;
            cycle.GroupDelay = 2f - i;
        }
    }

    static void Saws(Vector2 o)
    {
        var ceiling = Place(TrapTemplates.BuildSaw(WorldRigs.SawFolder(1)), o + new Vector2(1f, BayHeight));
        ceiling.Name = "Saw Trap";
        var move = ceiling.GetComponent<ObstacleMove>()!;
        move.EndPoint = new Vector3(BayWidth - 2f, 0f, 0f);
        move.Period = 2f;
        var wall = Place(TrapTemplates.BuildSaw(WorldRigs.SawFolder(3)), o + new Vector2(BayWidth, BayHeight - 1f));
        wall.Name = "Saw Trap";
        var down = wall.GetComponent<ObstacleMove>()!;
        down.EndPoint = new Vector3(0f, 2f - BayHeight, 0f);
        down.Period = 1f;
    }

    static void JumpPad(Vector2 o)
    {
        for (int i = 0; i < 2; i++)
            Place(TrapTemplates.BuildJumpPad(), o + new Vector2(2.5f + i * 4f, TrapTemplates.PadHalfHeight)).Name = "JumpPad Trap";
    }

    static void Platform(Vector2 o)
    {
        var ferry = Place(TrapTemplates.BuildMovingPlatform(), o + new Vector2(2f, 2f));
        var move = ferry.GetComponent<ObstacleMove>()!;
        move.EndPoint = new Vector3(BayWidth - 4f, 0f, 0f);
        move.Period = 2.5f;
        var lift = Place(TrapTemplates.BuildMovingPlatform(), o + new Vector2(BayWidth - 1.5f, 0.5f));
        lift.GetComponent<ObstacleMove>()!.EndPoint = new Vector3(0f, 3.5f, 0f);
    }

    static void Alarm(Vector2 o, bool withDummy)
    {
        var alarm = GameObject.Instantiate(Resources.Load<GameObject>(TrapTemplates.AlarmPath)!);
        alarm.Transform.Position = new Vector3(o + new Vector2(BayWidth / 2f, BayHeight - 1.5f), 0f);
        if (withDummy) EnemyArenaScene.Dummy(o + new Vector2(BayWidth / 2f + 1f, 0.45f));
    }

    static void Reactor(Vector2 o)
    {
        var reactor = GameObject.Instantiate(Resources.Load<GameObject>(TrapTemplates.ReactorPath)!);
        reactor.Transform.Position = new Vector3(o + new Vector2(BayWidth / 2f, 1f), 0f);
    }
}
