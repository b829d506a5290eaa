namespace Starwick.Platform;

/// <summary>
/// Gamepad axes as the engine sees them: sticks −1..1 with x positive to the right and y positive UP (backends flip
/// devices that report down as positive); triggers 0 (released) to 1 (fully pressed).
/// </summary>
public enum GamepadAxis
{
    LeftStickX, LeftStickY, RightStickX, RightStickY, LeftTrigger, RightTrigger,
}
