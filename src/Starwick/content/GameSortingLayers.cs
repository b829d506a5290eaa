using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The game's draw layers, back to front, around the engine's "Default".</summary>
public static class GameSortingLayers
{
    static readonly string[] InFrontOfDefault = ["Doodads", "Characters", "Bullets", "Animations", "Foreground", "Overlay"];

    /// <summary>Adds the layers; safe to call again (a layer already there keeps its place).</summary>
    public static void Register()
    {
        SortingLayers.Add("Background", before: SortingLayers.Default);
        foreach (var name in InFrontOfDefault) SortingLayers.Add(name);
        // Life bars, counters and prompts: over the outline rims, bloom and displacement.
        RenderSystem.OverEffectsLayer = "Overlay";
    }
}
