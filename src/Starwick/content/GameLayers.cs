using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The game's physics layers. Game code asks for them by name (<c>LayerMask.NameToLayer("Players")</c>); the indices
/// stay fixed so masks built from them never change meaning. "Displacement" holds no colliders: it is the layer only
/// the displacement camera draws (9 and 10 are the engine's).
/// </summary>
public static class GameLayers
{
    static readonly (int Index, string Name)[] Table =
    [
        (1, "Players"), (2, "Enemies"), (3, "Rooms"), (4, "Obstacles"), (5, "Traps"), (6, "Doodads"), (7, "Bullets"),
        (8, "Destructibles"), (11, "Patches"), (12, "Displacement"),
    ];

    /// <summary>Names the layers; safe to call again.</summary>
    public static void Register()
    {
        foreach (var (index, name) in Table) Layers.Define(index, name);
    }
}
