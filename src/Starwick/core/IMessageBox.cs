namespace Starwick.Core;

/// <summary>
/// The message box of a popup, as the models that open popups drive it. The popup feature's confirm handler
/// implements it; a popup template without one shows as built.
/// </summary>
public interface IMessageBox
{
    void SetText(string title, string message);

    /// <summary>The actions of the confirm and cancel paths; none closes the popup only.</summary>
    void SetCallBacks(Action? confirm, Action? cancel);

    /// <summary>Whether a tap outside the box or the back key cancels it.</summary>
    void SetCancelOut(bool enabled);
}
