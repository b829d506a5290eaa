using BenchmarkDotNet.Attributes;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>
/// One generated stage from an empty scene to its exit: rooms, walls, dressing and objectives. The level-30
/// endless stage is the largest ordinary one (16-17 rooms up to 22 x 18); the boss stage adds the boss arena and
/// its side-door rule. The art is painted once in the set-up, as the preload would.
/// </summary>
[MemoryDiagnoser]
public class StageGenerationBench
{
    int _seed;

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.Register();
        World.Reset();
        for (int n = 1; n <= StageArt.SetCount; n++) Resources.Load<SpriteSheet>(StageArt.AtlasPath(n));
        GameManager.ResetInstance();
        CheckStage(GameMode.ENDLESS, 30, boss: false);
        CheckStage(GameMode.ENDLESS, 24, boss: true);
    }

    // The stages measured are whole: rooms, an entrance and an exit, enemies on an ordinary stage, a boss room on a boss one.
    void CheckStage(GameMode mode, int level, bool boss)
    {
        int rooms = Build(mode, level);
        var m = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<RoomManager>()!;
        string what = $"level {level}";
        SceneCheck.That(rooms >= (boss ? 8 : 16), $"{what}: {rooms} rooms");
        SceneCheck.That(GameObject.Find("Entrance") != null && GameObject.Find("Exit") != null, $"{what}: no entrance or exit");
        SceneCheck.That(boss ? m.BossRoom != null : m.EnemiesCurrent > 0,
            boss ? $"{what}: no boss room" : $"{what}: no enemies");
    }

    [Benchmark]
    public int Level30() => Build(GameMode.ENDLESS, 30);

    [Benchmark]
    public int BossStage() => Build(GameMode.ENDLESS, 24);

    int Build(GameMode mode, int level)
    {
        World.Reset();
        Rng.Seed(++_seed);
        var gm = GameManager.Instance;
        gm.Mode = mode;
        gm.CurrentLevel = level;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var m = cam.AddComponent<RoomManager>();
        var stage = new GameObject("GameStage");
        // Level-30 settings of the run controller.
        m.EnemyBias = 0.75f;
        m.SensorBias = 0.4f;
        m.ReactorBias = -0.6f;
        m.WidthMin = 18;
        m.WidthMax = 22;
        m.HeightMin = 2;
        m.HeightMax = 18;
        m.RoomsMin = 16;
        m.RoomsMax = 18;
        m.EnemiesMin = 13;
        m.EnemiesMax = 18;
        m.HorizontalRoomBias = 0.55f;
        m.RescueBias = 0.35f;
        m.MakeStageAssets(1 + _seed % StageArt.SetCount);
        m.Generate(stage);
        return m.RoomList.Count;
    }
}
