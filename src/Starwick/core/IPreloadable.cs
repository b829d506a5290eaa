namespace Starwick.Core;

/// <summary>What the stage preload asks of a component: load its assets (and, before a run starts, warm its effects).</summary>
public interface IPreloadable
{
    void PreloadAssets();
}
