using Starwick.Core;

namespace Starwick.GameWorld;

/// <summary>How the run's room-generator settings reach a stage generator.</summary>
public static class RunGeneratorSettings
{
    // Boss stage overrides (boss rush and the campaign's eleventh level).
    const float BossRescueBias = 1f;
    const float BossSensorBias = 0.25f;
    const int BossRooms = 8;
    const float BossHorizontalRoomBias = 0.5f;

    /// <summary>The run's generator settings, the enemy table as the same list object, with the boss stages' overrides.</summary>
    public static void ApplyGeneratorSettings(this GameManager run, RoomManager generator)
    {
        generator.EnemyBias = run.EnemyBias;
        generator.EnemyList = run.EnemyList;
        generator.SpawnMin = run.SpawnMin;
        generator.SpawnMax = run.SpawnMax;
        generator.SensorBias = run.SensorBias;
        generator.ReactorBias = run.ReactorBias;
        generator.WidthMin = run.WidthMin;
        generator.WidthMax = run.WidthMax;
        generator.HeightMin = run.HeightMin;
        generator.HeightMax = run.HeightMax;
        generator.RoomsMin = run.RoomsMin;
        generator.RoomsMax = run.RoomsMax;
        generator.EnemiesMin = run.EnemiesMin;
        generator.EnemiesMax = run.EnemiesMax;
        generator.ObstacleBias = run.ObstacleBias;
        generator.HorizontalRoomBias = run.HorizontalRoomBias;
        if (run.CurrentMode.UsesBossArenaSettings(run))
        {
            generator.RescueBias = BossRescueBias;
            generator.SpawnMin = 0;
            generator.SpawnMax = 0;
            generator.SensorBias = BossSensorBias;
            generator.EnemiesMin = 0;
            generator.EnemiesMax = 0;
            generator.RoomsMin = BossRooms;
            generator.RoomsMax = BossRooms;
            generator.HorizontalRoomBias = BossHorizontalRoomBias;
        }
        else
        {
            generator.RescueBias = run.RescueBias;
        }
    }
}
