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
        _zizoze = new List<GameObject>();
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
}
