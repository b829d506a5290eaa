using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The run controller: one process-wide object holding the state of the current run (mode, sector, level, art set,
/// checkpoint, squad, room-generator settings, enemy table, run score). It survives every scene load; the next run
/// start overwrites what it names. Partial by concern: run starts, difficulty, squad, score.
/// </summary>
public sealed partial class GameManager
{
    static GameManager? _instance;

    public static GameManager Instance
    {
        get
        {
            if (_instance == null)
            {
                // Published before the defaults: initRoomGen draws the tile set and reads nothing else of ours.
                _instance = new GameManager();
                _instance.initRoomGen();
            }
            return _instance;
        }
    }

    static GameManager() => ProcessState.Enrol(nameof(GameManager), ResetInstance);

    /// <summary>Drops the run controller; the next <see cref="Instance"/> builds a fresh one with the defaults.</summary>
    public static void ResetInstance()
    {
        // A dropped controller must not go on relabelling stages on every language change.
        if (_instance != null) LocalizableText.LanguageChanged -= _instance.RelabelStage;
        _instance = null;
    }

    GameManager()
    {
        TileSet = 1;
        BossRushList = new List<int>();
        Trace.Log("NEW GAME MANAGER");
        LocalizableText.LanguageChanged += RelabelStage;
    }

    // Run state -----------------------------------------------------------------------------------------------

    internal int _startingCharacter;
    /// <summary>The squad carried from stage to stage; right after a start only the starting character.</summary>
    internal List<GameObject> _squad = new();
    internal Vector3 _entrance;

    public GameMode Mode;
    /// <summary>Stage art set 1..5 (tiles, traps, decorations, the doors' picture). Equals the sector in a campaign.</summary>
    public int TileSet;
    /// <summary>Campaign sector 1..5 (6 past the last level of sector 5); 0 in the other modes.</summary>
    public int CurrentSector;
    /// <summary>Where a continued squad reappears; set to the entrance at every stage start, moved by checkpoints.</summary>
    public Vector3 LastCheckpoint;
    /// <summary>Boss numbers already drawn in the current boss-rush cycle of five.</summary>
    public List<int> BossRushList;

    internal GameObject? _gameStage;
    internal GameObject? _innerArea;
    internal GameObject? _outerArea;

    // Room-generator settings: defaults in initRoomGen, raised per level by updateGeneratorSettings.
    public float EnemyBias = DefaultEnemyBias;
    public int SpawnMin = DefaultSpawnMin;
    public int SpawnMax = DefaultSpawnMax;
    public float SensorBias = DefaultSensorBias;
    public float ReactorBias = DefaultReactorBias;
    public int WidthMin = DefaultWidthMin;
    public int WidthMax = DefaultWidthMax;
    public int HeightMin = DefaultHeightMin;
    public int HeightMax = DefaultHeightMax;
    public int RoomsMin = DefaultRoomsMin;
    public int RoomsMax = DefaultRoomsMax;
    public int EnemiesMin = DefaultEnemiesMin;
    public int EnemiesMax = DefaultEnemiesMax;
    public float ObstacleBias = DefaultObstacleBias;
    public float HorizontalRoomBias = DefaultHorizontalRoomBias;
    public float RescueBias = DefaultRescueBias;
    /// <summary>The weighted enemy table; the stage generator holds this same list object, so a raise refills it in place.</summary>
    public List<EnemySpawn> EnemyList = new();

    // Enemy weapon levels, raised with the level scale; enemy weapons read them when created and when first run.
    public int SoldierLevel;
    public int TankLevel;
    public int HeliLevel;
    public int AlarmLevel;

    /// <summary>The power-up drop chance of the run's defeated enemies; every run starts it again.</summary>
    public readonly PowerUpDropChance PowerUpDrops = new();

    /// <summary>The run score, masked in memory.</summary>
    internal MaskedInt _maskedScore;

    /// <summary>Endless and boss-rush stage from 1; campaign level 1..11 in the sector; survival wave from 1.</summary>
    public int CurrentLevel = 1;
    /// <summary>Endless levels to skip at the next endless start (the skip-stage offer); cleared by that start.</summary>
    public int SkippedLevels;
    /// <summary>True while a stage is in play.</summary>
    public bool GameStarted;
    /// <summary>Set by the sector map when it starts the first tutorial; decides where the tutorial returns.</summary>
    public bool FirstTutorial;

    public void SetStarter(int i) => _startingCharacter = i;

    public int GetStarter() => _startingCharacter;
}
