/*
 * Keeps a per-frame snapshot of keyboard, mouse and first gamepad. Poll walks the mapping tables,
 * asks Raylib about each entry and stores the answers in arrays indexed by the game's own enum
 * values; the query methods only read those arrays, so answers stay the same until the next Poll.
 * Raylib's pressed and released states last one of its frames, so Poll has to run once for each
 * EndDrawing: a skipped call loses a press, a second call repeats it. Before the first Poll every
 * button reads as up and both sticks as centred.
 */
using System.Numerics;
using Raylib_cs;
using Starwick.Platform;

namespace Starwick.Desktop.Input;

/// <summary>Reads the window's input through Raylib. Raylib refreshes its own state in EndDrawing.</summary>
public sealed class RaylibInput : IDesktopInput
{
    /// <summary>Sticks inside this radius read as centred: worn pads drift.</summary>
    const float StickDeadZone = 0.2f;
    /// <summary>
    /// Raylib's index of the first gamepad; pads at other indices are not read by this class.
    /// </summary>
    const int Pad = 0;

    /// <summary>The one key mapping of the desktop: game key → window key.</summary>
    public static readonly (DesktopKey Key, KeyboardKey Raylib)[] KeyTable =
    {
        (DesktopKey.A, KeyboardKey.A), (DesktopKey.B, KeyboardKey.B), (DesktopKey.C, KeyboardKey.C),
        (DesktopKey.D, KeyboardKey.D), (DesktopKey.E, KeyboardKey.E), (DesktopKey.F, KeyboardKey.F),
        (DesktopKey.G, KeyboardKey.G), (DesktopKey.H, KeyboardKey.H), (DesktopKey.I, KeyboardKey.I),
        (DesktopKey.J, KeyboardKey.J), (DesktopKey.K, KeyboardKey.K), (DesktopKey.L, KeyboardKey.L),
        (DesktopKey.M, KeyboardKey.M), (DesktopKey.N, KeyboardKey.N), (DesktopKey.O, KeyboardKey.O),
        (DesktopKey.P, KeyboardKey.P), (DesktopKey.Q, KeyboardKey.Q), (DesktopKey.R, KeyboardKey.R),
        (DesktopKey.S, KeyboardKey.S), (DesktopKey.T, KeyboardKey.T), (DesktopKey.U, KeyboardKey.U),
        (DesktopKey.V, KeyboardKey.V), (DesktopKey.W, KeyboardKey.W), (DesktopKey.X, KeyboardKey.X),
        (DesktopKey.Y, KeyboardKey.Y), (DesktopKey.Z, KeyboardKey.Z),
        (DesktopKey.Alpha0, KeyboardKey.Zero), (DesktopKey.Alpha1, KeyboardKey.One), (DesktopKey.Alpha2, KeyboardKey.Two),
        (DesktopKey.Alpha3, KeyboardKey.Three), (DesktopKey.Alpha4, KeyboardKey.Four), (DesktopKey.Alpha5, KeyboardKey.Five),
        (DesktopKey.Alpha6, KeyboardKey.Six), (DesktopKey.Alpha7, KeyboardKey.Seven), (DesktopKey.Alpha8, KeyboardKey.Eight),
        (DesktopKey.Alpha9, KeyboardKey.Nine),
        (DesktopKey.Space, KeyboardKey.Space), (DesktopKey.Enter, KeyboardKey.Enter), (DesktopKey.Escape, KeyboardKey.Escape),
        (DesktopKey.Tab, KeyboardKey.Tab), (DesktopKey.Backspace, KeyboardKey.Backspace), (DesktopKey.Delete, KeyboardKey.Delete),
        (DesktopKey.Up, KeyboardKey.Up), (DesktopKey.Down, KeyboardKey.Down),
        (DesktopKey.Left, KeyboardKey.Left), (DesktopKey.Right, KeyboardKey.Right),
        (DesktopKey.LeftShift, KeyboardKey.LeftShift), (DesktopKey.RightShift, KeyboardKey.RightShift),
        (DesktopKey.LeftControl, KeyboardKey.LeftControl), (DesktopKey.RightControl, KeyboardKey.RightControl),
        (DesktopKey.LeftAlt, KeyboardKey.LeftAlt), (DesktopKey.RightAlt, KeyboardKey.RightAlt),
        (DesktopKey.F1, KeyboardKey.F1), (DesktopKey.F2, KeyboardKey.F2), (DesktopKey.F3, KeyboardKey.F3),
        (DesktopKey.F4, KeyboardKey.F4), (DesktopKey.F5, KeyboardKey.F5), (DesktopKey.F6, KeyboardKey.F6),
        (DesktopKey.F7, KeyboardKey.F7), (DesktopKey.F8, KeyboardKey.F8), (DesktopKey.F9, KeyboardKey.F9),
        (DesktopKey.F10, KeyboardKey.F10), (DesktopKey.F11, KeyboardKey.F11), (DesktopKey.F12, KeyboardKey.F12),
    };

    /// <summary>
    /// Raylib names the upper shoulder buttons Trigger1 and the lower, analogue ones Trigger2, so
    /// LeftShoulder maps to LeftTrigger1 and LeftTrigger to LeftTrigger2. The triggers are read
    /// here as plain on/off buttons.
    /// </summary>
    static readonly (PadButton Button, GamepadButton Raylib)[] PadTable =
    {
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
    };

    /// <summary>
    /// The order must follow PointerButton (Left 0, Right 1, Middle 2): Poll stores by position in
    /// this table, while the queries look up by enum value.
    /// </summary>
    static readonly MouseButton[] PointerTable = { MouseButton.Left, MouseButton.Right, MouseButton.Middle };

    /// <summary>
    /// The number of names serves as array size only because the enum values run from 0 without
    /// gaps. An explicit value beyond the count would index past the end of the arrays.
    /// </summary>
    static readonly int KeyCount = Enum.GetValues<DesktopKey>().Length;
    static readonly int PadCount = Enum.GetValues<PadButton>().Length;

    /// <summary>
    /// Poll fills only the slots of keys found in KeyTable; a DesktopKey without an entry there
    /// would read as up for good.
    /// </summary>
    readonly bool[] _keyDown = new bool[KeyCount], _keyPressed = new bool[KeyCount], _keyReleased = new bool[KeyCount];
    readonly bool[] _padDown = new bool[PadCount], _padPressed = new bool[PadCount];
    readonly bool[] _pointerDown = new bool[3], _pointerPressed = new bool[3], _pointerReleased = new bool[3];

    public Vector2 PointerPosition { get; private set; }
    public Vector2 Wheel { get; private set; }
    public bool IsGamepadConnected { get; private set; }
    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }

    /// <summary>
    /// Overwrites the whole snapshot from Raylib's current state; nothing carries over from the
    /// previous call.
    /// </summary>
    public void Poll()
    {
        // Read straight from Raylib, so the result does not depend on where the Alt keys stand in
        // KeyTable.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        foreach (var (key, rl) in KeyTable)
        {
            int i = (int)key;
            _keyDown[i] = Raylib.IsKeyDown(rl);
            _keyPressed[i] = Raylib.IsKeyPressed(rl);
            _keyReleased[i] = Raylib.IsKeyReleased(rl);
        }
        // Alt+Enter and F11 belong to the window (fullscreen), not to the game's confirm or menus.
        if (alt) _keyPressed[(int)DesktopKey.Enter] = false;
        // Both masks must come after the loop, which would otherwise write the press back. They
        // clear the press only: IsKeyDown and WasKeyReleased still report Enter and F11.
        _keyPressed[(int)DesktopKey.F11] = false;

        // One factor for both axes keeps the pointer in proportion. With a 1280-wide reference and
        // a 640-wide window it is 2, so the mouse at (100, 50) becomes (200, 100). A width of 0
        // falls back to 1, which avoids dividing by zero.
        float toReference = Screen.Width > 0 ? Screen.ReferenceWidth / Screen.Width : 1f;
        PointerPosition = Raylib.GetMousePosition() * toReference;
        Wheel = Raylib.GetMouseWheelMoveV();
        for (int i = 0; i < PointerTable.Length; i++)
        {
            _pointerDown[i] = Raylib.IsMouseButtonDown(PointerTable[i]);
            _pointerPressed[i] = Raylib.IsMouseButtonPressed(PointerTable[i]);
            _pointerReleased[i] = Raylib.IsMouseButtonReleased(PointerTable[i]);
        }

        // Checked again on each poll, so a pad can come and go while the game runs. The tests
        // below then turn its buttons off and centre its sticks, and a button held while the pad
        // is unplugged does not stay down.
        IsGamepadConnected = Raylib.IsGamepadAvailable(Pad);
        foreach (var (button, rl) in PadTable)
        {
            _padDown[(int)button] = IsGamepadConnected && Raylib.IsGamepadButtonDown(Pad, rl);
            _padPressed[(int)button] = IsGamepadConnected && Raylib.IsGamepadButtonPressed(Pad, rl);
        }
        LeftStick = IsGamepadConnected ? Stick(GamepadAxis.LeftX, GamepadAxis.LeftY) : Vector2.Zero;
        RightStick = IsGamepadConnected ? Stick(GamepadAxis.RightX, GamepadAxis.RightY) : Vector2.Zero;
    }

    /// <summary>
    /// Applies a round dead zone to the stick as a whole, not to each axis, so the direction is
    /// kept. Raw (0.6, 0) has length 0.6 and scales to (0.6 - 0.2) / 0.8 = 0.5, giving (0.5, 0).
    /// </summary>
    static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var v = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), Raylib.GetGamepadAxisMovement(Pad, y));
        float length = v.Length();
        // Also catches length 0, which would make the division below yield NaN.
        if (length < StickDeadZone) return Vector2.Zero;
        // Rescaled so the stick still reaches 1 at the rim after the dead zone.
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        // Dividing by length gives the pure direction, which is then stretched to the new length.
        // A raw corner value of (1, 1) has length 1.41; the cap at 1 turns it into about (0.71,
        // 0.71), so diagonals are no stronger than straight pushes.
        return v / length * scaled;
    }

    /// <summary>
    /// The queries index by enum value without a check; a number cast to DesktopKey from outside
    /// the enum throws IndexOutOfRangeException.
    /// </summary>
    public bool IsKeyDown(DesktopKey key) => _keyDown[(int)key];
    public bool WasKeyPressed(DesktopKey key) => _keyPressed[(int)key];
    public bool WasKeyReleased(DesktopKey key) => _keyReleased[(int)key];
    public bool IsPointerDown(PointerButton button) => _pointerDown[(int)button];
    public bool WasPointerPressed(PointerButton button) => _pointerPressed[(int)button];
    public bool WasPointerReleased(PointerButton button) => _pointerReleased[(int)button];
    public bool IsPadDown(PadButton button) => _padDown[(int)button];
    public bool WasPadPressed(PadButton button) => _padPressed[(int)button];
}
