using System.Numerics;

namespace Starwick.Desktop.Input;

/// <summary>
/// One frame's keyboard, mouse and first-gamepad state, read by the game between polls. "Pressed" and "released"
/// hold for exactly the frame after the change.
/// </summary>
public interface IDesktopInput
{
    /// <summary>Takes a snapshot; the loop calls it once per frame before the game frame.</summary>
    void Poll();

    bool IsKeyDown(DesktopKey key);
    bool WasKeyPressed(DesktopKey key);
    bool WasKeyReleased(DesktopKey key);

    /// <summary>Pointer in UI reference pixels (1280 wide, y down, origin top-left).</summary>
    Vector2 PointerPosition { get; }
    bool IsPointerDown(PointerButton button);
    bool WasPointerPressed(PointerButton button);
    bool WasPointerReleased(PointerButton button);
    /// <summary>Wheel movement this frame (y positive away from the player).</summary>
    Vector2 Wheel { get; }

    bool IsGamepadConnected { get; }
    bool IsPadDown(PadButton button);
    bool WasPadPressed(PadButton button);
    /// <summary>Sticks in -1..1, y positive down as the pad reports it; dead zone applied.</summary>
    Vector2 LeftStick { get; }
    Vector2 RightStick { get; }
}
