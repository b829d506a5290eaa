using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>A room's run-time enemy spawner: when the squad enters or leaves the room.</summary>
public sealed class RoomSpawnRuntime : Component
{
    public bool SpawnOnEnter;
    public bool SpawnOnExit;
}
