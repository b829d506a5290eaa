namespace Starwick.Platform;

/// <summary>The game's physics layers; <see cref="GameObject.Layer"/> holds one of these indices.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Players = 1;
    public const int Enemies = 2;
    public const int Rooms = 3;
    public const int Obstacles = 4;
    public const int Traps = 5;
    public const int Doodads = 6;
    public const int Bullets = 7;
    public const int Destructibles = 8;
    public const int UI = 9;
    /// <summary>Left out of <see cref="Physics2D.DefaultRaycastLayers"/>.</summary>
    public const int IgnoreRaycast = 10;

    /// <summary>Indices above the last named one are free and have no name.</summary>
    public const int Count = 32;

    internal static readonly string[] Names =
    [
        "Default", "Players", "Enemies", "Rooms", "Obstacles", "Traps", "Doodads", "Bullets", "Destructibles", "UI",
        "Ignore Raycast",
    ];
}
