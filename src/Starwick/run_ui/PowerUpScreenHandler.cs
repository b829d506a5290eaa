using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>STAND-IN until the power-up choice screen lands: the call that opens it, recorded.</summary>
public sealed class PowerUpScreenHandler : Component
{
    /// <summary>The character the screen was last opened for.</summary>
    public GameObject? LastShownFor { get; private set; }

    public void ShowPopUp(GameObject? owner, bool endOfStage) => LastShownFor = owner;
}
