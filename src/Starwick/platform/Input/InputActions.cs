using static Starwick.Platform.GamepadAxis;
using static Starwick.Platform.GamepadButton;
using K = Starwick.Platform.KeyCode;

namespace Starwick.Platform;

/// <summary>
/// The action map: one player, fed by the keyboard and every connected gamepad. Axes are positive right and up.
/// </summary>
public static class InputActions
{
    /// <summary>Every binding of player 0.</summary>
    public static readonly InputAction[] Bindings =
    [
        new("Walk", isAxis: true)
        {
            NegativeKeys = [K.A, K.LeftArrow], PositiveKeys = [K.D, K.RightArrow],
            NegativeButtons = [DpadLeft], PositiveButtons = [DpadRight], Axes = [LeftStickX],
        },
        new("Jump", isAxis: false) { PositiveKeys = [K.Space, K.W, K.UpArrow], PositiveButtons = [GamepadButton.A] },
        // Pad only: the keyboard fires with its own key set, and a key here would add pad-style manual fire.
        new("Shoot", isAxis: false) { PositiveButtons = [GamepadButton.X], Axes = [RightTrigger] },
        new("UIStart", isAxis: false) { PositiveKeys = [K.Return, K.KeypadEnter], PositiveButtons = [GamepadButton.A, Start] },
        new("UICancel", isAxis: false) { PositiveKeys = [K.Escape, K.Backspace], PositiveButtons = [GamepadButton.B] },
        new("UIVertical", isAxis: true)
        {
            NegativeKeys = [K.DownArrow, K.S], PositiveKeys = [K.UpArrow, K.W],
            NegativeButtons = [DpadDown], PositiveButtons = [DpadUp], Axes = [LeftStickY],
        },
        new("UIHorizontal", isAxis: true)
        {
            NegativeKeys = [K.LeftArrow, K.A], PositiveKeys = [K.RightArrow, K.D],
            NegativeButtons = [DpadLeft], PositiveButtons = [DpadRight], Axes = [LeftStickX],
        },
    ];

    public static InputPlayer Player0 { get; } = new(0, Bindings);

    public static InputPlayer GetPlayer(int id) =>
        id == 0 ? Player0 : throw new ArgumentOutOfRangeException(nameof(id), "Only player 0 is mapped.");

    /// <summary>Connected gamepads.</summary>
    public static int JoystickCount => Input.State.ConnectedGamepadCount;

    public static InputAction? Find(string name)
    {
        foreach (var a in Bindings)
            if (a.Name == name) return a;
        return null;
    }
}
