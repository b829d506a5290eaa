using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Which result screen a run mode ends its stages on.</summary>
public enum ResultScreenKind
{
    /// <summary>Level and score beside the stored bests (endless, boss rush, survival).</summary>
    Score,
    /// <summary>The campaign level's stars, record and next level.</summary>
    Story,
}

/// <summary>A result screen on "CanvasUI": it also carries its modes' continue, restart and way out.</summary>
public interface IRunResultScreen
{
    ResultScreenKind Kind { get; }

    /// <summary>The confirm action of the continue offer: a new leader at the last checkpoint.</summary>
    void OnContinue(GameObject? lastMember);

    /// <summary>Opens on a defeat (cleared false) or, where the screen takes them, on a clear.</summary>
    void OpenPopup(GameObject? lastMember, bool cleared);

    void OnRestart();

    /// <summary>The loading fade shows and the panel shrinks; the scene change that follows replaces it.</summary>
    void ClosePopup();
}

/// <summary>The power-up choice on "CanvasUI".</summary>
public interface IPowerUpChoice
{
    /// <summary>Opens the choice for the member; endStage: the stage ends when the choice is made.</summary>
    void ShowPopUp(GameObject? newOwner, bool endStage);
}
