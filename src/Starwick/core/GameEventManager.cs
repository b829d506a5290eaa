using Starwick.Platform;

namespace Starwick.Core;

/// <summary>STAND-IN until the in-run flow lands: the defeat hand-over the actor model calls.</summary>
public static class GameEventManager
{
    /// <summary>The last squad member handed over on defeat; kept for the flow that will open the continue offer.</summary>
    public static GameObject? LastLost { get; private set; }

    public static void ContinueOnEntityDeath(GameObject last) => LastLost = last;

    static GameEventManager() => ProcessState.Enrol(nameof(GameEventManager), ResetInstance);

    public static void ResetInstance() => LastLost = null;
}
