using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>STAND-IN until the result screen lands: what the pause menu's quit and restart call (empty here).</summary>
public sealed class GameOverHandler : Component
{
    public void ClosePopup() { }

    /// <summary>Starts the run's mode anew.</summary>
    public void OnRestart() { }
}
