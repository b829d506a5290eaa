/*
 * Copies the current state of the window's devices into the InputState handed to Poll. It reports
 * only what is held now, never presses or releases, and keeps no state of its own between calls
 * beyond the fixed mapping tables. Poll writes keys first, then takes back those reserved for the
 * window, then writes the mouse and finally each gamepad slot. The key table is built once, partly
 * from matching enum ranges and partly from a list of single pairs.
 */
using Raylib_cs;
using Starwick.Platform;
using PadAxis = Starwick.Platform.GamepadAxis;
using PadButton = Starwick.Platform.GamepadButton;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Starwick.Desktop.Input;

/// <summary>Feeds the window's keyboard, mouse and gamepads into the game's input snapshot each frame.</summary>
public sealed class RaylibInputSource : IInputSource
{
    /// <summary>The one key mapping of the desktop: game key → window key.</summary>
    static readonly (KeyCode Key, KeyboardKey Raylib)[] KeyTable = BuildKeyTable();

    /// <summary>
    /// The analogue triggers are absent because Poll sends them as axes; Raylib's LeftTrigger1 and
    /// RightTrigger1 are the shoulder buttons above them.
    /// </summary>
    static readonly (PadButton Button, RlButton Raylib)[] PadTable =
    {
        (PadButton.A, RlButton.RightFaceDown), (PadButton.B, RlButton.RightFaceRight),
        (PadButton.X, RlButton.RightFaceLeft), (PadButton.Y, RlButton.RightFaceUp),
        (PadButton.DpadUp, RlButton.LeftFaceUp), (PadButton.DpadDown, RlButton.LeftFaceDown),
        (PadButton.DpadLeft, RlButton.LeftFaceLeft), (PadButton.DpadRight, RlButton.LeftFaceRight),
        (PadButton.LeftShoulder, RlButton.LeftTrigger1), (PadButton.RightShoulder, RlButton.RightTrigger1),
        (PadButton.Back, RlButton.MiddleLeft), (PadButton.Start, RlButton.MiddleRight), (PadButton.Guide, RlButton.Middle),
        (PadButton.LeftStick, RlButton.LeftThumb), (PadButton.RightStick, RlButton.RightThumb),
    };

    /// <summary>
    /// The position in this array is the button number passed to SetMouseButton: 0 left, 1 right, 2
    /// middle.
    /// </summary>
    static readonly MouseButton[] MouseTable = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    public void Poll(InputState state, int frame, float seconds)
    {
        // The table holds Return and F11 too, so this loop has to run before the two overrides
        // below or it would undo them. Alt with the keypad's Enter is not held back, as that is a
        // separate key.
        foreach (var (key, rl) in KeyTable) state.SetKey(key, Raylib.IsKeyDown(rl));
        // Alt+Enter and F11 belong to the window (fullscreen), not to the game's confirm or menus.
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) state.SetKey(KeyCode.Return, false);
        state.SetKey(KeyCode.F11, false);

        // Window pixels with y down from the top-left corner, passed on without scaling to the UI
        // reference size.
        state.MousePosition = Raylib.GetMousePosition();
        state.MousePresent = Raylib.IsCursorOnScreen();
        // A single number: Raylib returns the horizontal or vertical movement, whichever is
        // larger.
        state.MouseWheel = Raylib.GetMouseWheelMove();
        for (int i = 0; i < MouseTable.Length; i++) state.SetMouseButton(i, Raylib.IsMouseButtonDown(MouseTable[i]));

        // Slot numbers match Raylib's gamepad indices one to one, so pad 2 here is gamepad 2
        // there.
        for (int pad = 0; pad < InputState.MaxGamepads; pad++)
        {
            var g = state.Gamepad(pad);
            g.Connected = Raylib.IsGamepadAvailable(pad);
            // For an absent pad only Connected is written; this method leaves its buttons and axes
            // as they were.
            if (!g.Connected) continue;
            foreach (var (button, rl) in PadTable) g.SetButton(button, Raylib.IsGamepadButtonDown(pad, rl));
            // Pads report y down; the game reads sticks with y up, triggers as 0..1.
            g.SetAxis(PadAxis.LeftStickX, Raylib.GetGamepadAxisMovement(pad, RlAxis.LeftX));
            // A stick pushed fully up reports -1 and is stored as 1. No dead zone is applied to
            // the axes here.
            g.SetAxis(PadAxis.LeftStickY, -Raylib.GetGamepadAxisMovement(pad, RlAxis.LeftY));
            g.SetAxis(PadAxis.RightStickX, Raylib.GetGamepadAxisMovement(pad, RlAxis.RightX));
            g.SetAxis(PadAxis.RightStickY, -Raylib.GetGamepadAxisMovement(pad, RlAxis.RightY));
            // Raylib gives triggers as -1 at rest to 1 fully pressed. Adding 1 and halving maps -1
            // to 0, 0 to 0.5 and 1 to 1.
            g.SetAxis(PadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(pad, RlAxis.LeftTrigger) + 1f) * 0.5f);
            g.SetAxis(PadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(pad, RlAxis.RightTrigger) + 1f) * 0.5f);
        }
    }

    /// <summary>
    /// Runs from KeyTable's static initialiser, so it must not rely on static fields declared after
    /// that one, which are still null at that point.
    /// </summary>
    static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        // The offset from the first key carries over to the other enum: D lies 3 after A, so it
        // maps to KeyboardKey.A + 3, which is D. This and the next three loops hold only while
        // both enums list the range in the same order without gaps.
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) table.Add((k, KeyboardKey.A + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) table.Add((k, KeyboardKey.Zero + (k - KeyCode.Alpha0)));
        for (var k = KeyCode.Keypad0; k <= KeyCode.Keypad9; k++) table.Add((k, KeyboardKey.Kp0 + (k - KeyCode.Keypad0)));
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) table.Add((k, KeyboardKey.F1 + (k - KeyCode.F1)));
        // Keys with no matching run in both enums are paired by hand, some under different names,
        // such as Return with Enter and BackQuote with Grave. A KeyCode missing from the finished
        // table is never set by Poll, so a new key needs an entry here.
        table.AddRange(new (KeyCode, KeyboardKey)[]
        {
            (KeyCode.KeypadPeriod, KeyboardKey.KpDecimal), (KeyCode.KeypadDivide, KeyboardKey.KpDivide),
            (KeyCode.KeypadMultiply, KeyboardKey.KpMultiply), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.KeypadEquals, KeyboardKey.KpEqual),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.LeftSuper, KeyboardKey.LeftSuper), (KeyCode.RightSuper, KeyboardKey.RightSuper),
            (KeyCode.Period, KeyboardKey.Period), (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Slash, KeyboardKey.Slash), (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.Semicolon, KeyboardKey.Semicolon), (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.BackQuote, KeyboardKey.Grave),
            (KeyCode.Insert, KeyboardKey.Insert), (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End), (KeyCode.PageUp, KeyboardKey.PageUp), (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.CapsLock, KeyboardKey.CapsLock), (KeyCode.ScrollLock, KeyboardKey.ScrollLock),
            (KeyCode.NumLock, KeyboardKey.NumLock), (KeyCode.PrintScreen, KeyboardKey.PrintScreen),
            (KeyCode.Pause, KeyboardKey.Pause), (KeyCode.Menu, KeyboardKey.KeyboardMenu),
        });
        return table.ToArray();
    }
}
