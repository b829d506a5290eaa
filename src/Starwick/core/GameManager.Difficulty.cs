using System.Globalization;
using Starwick.Platform;

namespace Starwick.Core;

// Difficulty curve and room-generator settings per level.
public sealed partial class GameManager
{
    // Generator defaults.
    const float DefaultEnemyBias = 0.85f;
    const int DefaultSpawnMin = 1;
    const int DefaultSpawnMax = 1;
    const float DefaultSensorBias = -0.25f;
    const float DefaultReactorBias = -0.6f;
    const int DefaultWidthMin = 18;
    const int DefaultWidthMax = 18;
    const int DefaultHeightMin = 2;
    const int DefaultHeightMax = 8;
    const int DefaultRoomsMin = 5;
    const int DefaultRoomsMax = 5;
    const int DefaultEnemiesMin = 3;
    const int DefaultEnemiesMax = 3;
    const float DefaultObstacleBias = 0.2f;
    const float DefaultHorizontalRoomBias = 0.55f;
    const float DefaultRescueBias = 0.35f;

    /// <summary>The generator defaults; also empties the squad and enemy table, level 1, score 0, a random art set.</summary>
    public void initRoomGen()
    {
        _squad = new List<GameObject>();
        EnemyList = new();
        EnemyBias = DefaultEnemyBias;
        SpawnMin = DefaultSpawnMin;
        SpawnMax = DefaultSpawnMax;
        SensorBias = DefaultSensorBias;
        ReactorBias = DefaultReactorBias;
        WidthMin = DefaultWidthMin;
        WidthMax = DefaultWidthMax;
        HeightMin = DefaultHeightMin;
        HeightMax = DefaultHeightMax;
        RoomsMin = DefaultRoomsMin;
        RoomsMax = DefaultRoomsMax;
        EnemiesMin = DefaultEnemiesMin;
        EnemiesMax = DefaultEnemiesMax;
        ObstacleBias = DefaultObstacleBias;
        HorizontalRoomBias = DefaultHorizontalRoomBias;
        RescueBias = DefaultRescueBias;
        SoldierLevel = 0;
        TankLevel = 0;
        HeliLevel = 0;
        AlarmLevel = 0;
        CurrentLevel = 1;
        _maskedScore = 0;
        TileSet = Rng.Range(1, 6);
    }

    // Limits of the raises.
    const float EnemyBiasLimit = 0.75f;
    const float SensorBiasLimit = 0.4f;
    const int WidthMaxLimit = 22;
    const int HeightMaxLimit = 18;
    const int RoomsMinLimit = 16;
    const int RoomsMaxLimit = 18;
    // Steps of the raises.
    const float EnemyBiasStep = 0.1f;
    const float SensorBiasStep = 0.15f;
    const int RoomSizeStep = 2;
    const int EnemiesMinStep = 2;

    const int BossCount = 5;
    // A boss number k is handed on as k × this, in single precision: the generator compares it with its own floats.
    const float BossNumberStep = 0.2f;

    // A survival wave divisible by this brings a unit to rescue.
    const int RescueWaveStep = 4;
    const float RescueSpawnDelay = 0.016f;

    /// <summary>The number the difficulty rules key on: 0 in the tutorial, else by mode.</summary>
    public int LevelScale()
    {
        if (IsTutorial()) return 0;
        return CurrentMode.LevelScale(this);
    }

    /// <summary>One raise of the settings for the current scale. A scale of 0 passes every divisibility test.</summary>
    public void updateGeneratorSettings()
    {
        if (LevelScale() % 4 == 0) TileSet = Rng.Range(1, TileSetCount + 1);
        if (LevelScale() % 2 == 0)
        {
            RoomsMin = Math.Min(RoomsMinLimit, RoomsMin + 1);
            RoomsMax = Math.Min(RoomsMaxLimit, RoomsMax + 1);
            EnemiesMax += 1;
        }
        // min(limit, old + step): the default starts above its limit, so the first raise lowers it.
        if (LevelScale() % 3 == 0) EnemyBias = MathF.Min(EnemyBiasLimit, EnemyBias + EnemyBiasStep);
        if (LevelScale() % 4 == 0) SensorBias = MathF.Min(SensorBiasLimit, SensorBias + SensorBiasStep);
        if (LevelScale() % 6 == 0)
        {
            WidthMax = Math.Min(WidthMaxLimit, WidthMax + RoomSizeStep);
            HeightMax = Math.Min(HeightMaxLimit, HeightMax + RoomSizeStep);
            EnemiesMin += EnemiesMinStep;
        }
        updateEnemyLevels();
        var bands = EnemyBands.Table;
        for (int i = 0; i < bands.Length; i++)
        {
            if (LevelScale() < bands[i].FromScale) continue;
            // In place: the stage generator holds this same list object.
            EnemyList.Clear();
            var rows = bands[i].Rows;
            for (int r = 0; r < rows.Length; r++) EnemyList.Add(new EnemySpawn(rows[r].chance, rows[r].path));
        }
    }

    /// <summary>The enemy weapon-level step alone; the only raise when a campaign level is passed.</summary>
    public void updateEnemyLevels()
    {
        int s = LevelScale();
        if (s % 4 != 0) return;
        SoldierLevel += 1;
        if (s > 8) TankLevel += 1;
        if (s > 12)
        {
            HeliLevel += 1;
            AlarmLevel += 1;
        }
    }

    /// <summary>The stage is a campaign sector's boss level.</summary>
    public bool IsCampaignBoss() => CurrentMode.IsSectorBossLevel(this);

    /// <summary>The next boss of the cycle of five, as k × 0.2 (0.2 to 1.0); no boss repeats within a cycle.</summary>
    public float NextBossEnemy()
    {
        if (BossRushList.Count >= BossCount) BossRushList.Clear();
        int k;
        do k = Rng.Range(1, BossCount + 1);
        while (BossRushList.Contains(k));
        BossRushList.Add(k);
        return k * BossNumberStep;
    }

    /// <summary>
    /// Generates the stage of a generated-room scene with the run's settings: the generator on the main camera gets
    /// them, builds under "GameStage" and reports the entrance (the stage hands, <see cref="IRunStage.GenerateStage"/>).
    /// </summary>
    public void generateCurrentRoom()
    {
        if (!GameHooks.Stage.GenerateStage(this, out var entrance)) return;
        _entrance = entrance;
        LastCheckpoint = entrance;
    }

    /// <summary>The next survival wave: one raise; every fourth wave brings a unit to rescue at the entrance.</summary>
    public void AdvanceSurvivalWaves()
    {
        Log.Info("Advance");
        CurrentLevel += 1;
        updateGeneratorSettings();
        SetText(HudText("LVL"), StageLabel());
        if (CurrentLevel % RescueWaveStep != 0) return;
        GameObject.Find("Entrance")?.SetActive(false);
        GameObject.Destroy(GameObject.Find("GameStage/Objects/RescuedUnit"));
        Tweens.DelayedCall(RescueSpawnDelay, SpawnRescuedUnit);
    }

    void SpawnRescuedUnit()
    {
        var objects = GameObject.Find("GameStage/Objects");
        var template = AssetManager.Instance.LoadTemplate("RescuedUnit");
        if (objects == null || template == null) return;
        var unit = GameObject.Instantiate(template, objects.Transform);
        unit.Transform.LocalPosition = _entrance;
        unit.Name = "RescuedUnit";
        // Its own kinematic body (enabled, gravity on, as the template carries it) drops it at the entrance.
    }
}
