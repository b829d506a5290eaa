using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Stands between the devices and the game while a full-screen video plays: it polls the real source into its own
/// snapshot and hands the game an empty one. Released, it keeps the game's input empty until every key and button
/// held during the video is let go, so the key that skipped the video is not read again by the screen behind.
/// </summary>
internal sealed class InputGate : IInputSource
{
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    readonly IInputSource _inner;
    readonly InputState _own = new();
    bool _escapeWasDown, _padBWasDown, _released;

    InputGate(IInputSource inner) => _inner = inner;

    /// <summary>Escape or the pad's B went down this frame.</summary>
    public bool SkipPressed { get; private set; }

    public static InputGate Install()
    {
        var gate = new InputGate(Input.Source);
        Input.Source = gate;
        return gate;
    }

    public void Release() => _released = true;

    public void Poll(InputState state, int frame, float seconds)
    {
        _inner.Poll(_own, frame, seconds);
        bool escape = _own.GetKey(KeyCode.Escape);
        bool padB = _own.ConnectedGamepadCount > 0 && _own.Gamepad(0).GetButton(GamepadButton.B);
        SkipPressed = escape && !_escapeWasDown || padB && !_padBWasDown;
        _escapeWasDown = escape;
        _padBWasDown = padB;
        if (_released && !_own.AnyKeyOrButton && !AnyPadButton())
        {
            if (ReferenceEquals(Input.Source, this)) Input.Source = _inner;
            state.CopyFrom(_own);
            return;
        }
        state.Clear();
        state.MousePosition = _own.MousePosition;
    }

    bool AnyPadButton()
    {
        for (int p = 0; p < InputState.MaxGamepads; p++)
        {
            var pad = _own.Gamepad(p);
            foreach (var b in PadButtons)
                if (pad.GetButton(b)) return true;
        }
        return false;
    }
}
