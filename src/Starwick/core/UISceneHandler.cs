using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The root component of each scene.</summary>
public sealed class UISceneHandler : Component
{
    /// <summary>Refreshes the coin display of the current scene, animating a change of value coins, if it has one.</summary>
    public static void UpdateCoins(int value = 0) { }
}
