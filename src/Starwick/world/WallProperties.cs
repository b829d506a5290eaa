using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>What a wall or door tile is: its room, its edge, and whether it frames a row or closes a doorway.</summary>
public sealed class WallProperties : Component
{
    public RoomBehaviour? Parent;
    public RoomBehaviour.WallLoc Location = RoomBehaviour.WallLoc.ALL;
    public bool IsCorner;
    public bool IsDoor;
}
