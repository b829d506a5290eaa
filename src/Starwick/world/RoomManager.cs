using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

// Not Starwick.World: a namespace of that name would hide the engine's World class from every game namespace.
namespace Starwick.GameWorld;

/// <summary>
/// The stage generator on the main camera of a generated-room scene. The run controller writes the settings
/// before each generation; the generator builds the rooms under "GameStage" and reports where the entrance went.
/// </summary>
public sealed partial class RoomManager : Component
{
    // Settings the run controller copies in before each build.
    public float EnemyBias = 1f;
    public List<EnemySpawn> EnemyList = new();
    public int SpawnMin = 1;
    public int SpawnMax = 1;
    public float SensorBias = 0.15f;
    public float ReactorBias = 0.15f;
    public int WidthMin = 20;
    public int WidthMax = 28;
    public int HeightMin = 8;
    public int HeightMax = 8;
    public int RoomsMin = 6;
    public int RoomsMax = 12;
    public int EnemiesCurrent;
    public int EnemiesMin = 3;
    public int EnemiesMax = 3;
    public float ObstacleBias = 0.2f;
    public float HorizontalRoomBias = 0.5f;
    public float RescueBias = 1f;
    public bool RegenFlag;

    /// <summary>Where the last generation put the entrance.</summary>
    public Vector3 EntrancePos;
    public string TileAtlas = "";
    public List<GameObject> RoomList = new();
}
