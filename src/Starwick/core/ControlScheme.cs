namespace Starwick.Core;

/// <summary>How the leader is steered: the keyboard and gamepad alone, the touch joystick, or the on-screen pad.</summary>
public enum ControlScheme { Keys, Touch, Pad }
