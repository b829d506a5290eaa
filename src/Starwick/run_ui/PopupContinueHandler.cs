using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>STAND-IN until the continue offer lands: the two answers the in-run flow hands it.</summary>
public sealed class PopupContinueHandler : Component
{
    Action? _continue, _quit;

    public void SetCallBacks(Action continueAction, Action quitAction)
    {
        _continue = continueAction;
        _quit = quitAction;
    }

    public void OnContinue() => _continue?.Invoke();

    public void OnQuit() => _quit?.Invoke();
}
