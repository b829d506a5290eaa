using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Marks a template that takes part in the stage preload and drives its <see cref="IPreloadable"/> components.</summary>
public sealed class PreloadInterface : Component
{
    readonly List<Component> _found = new();

    public void LoadAssetsFromBehaviours()
    {
        GameObject.GetComponentsInChildren(_found);
        for (int i = 0; i < _found.Count; i++)
        {
            if (_found[i] is not IPreloadable preloadable) continue;
            Log.Info("Preloadable " + _found[i].Name);
            preloadable.PreloadAssets();
        }
        _found.Clear();
    }
}
