/*
 * Stores one pad's buttons and axes by enum value; writes land even while disconnected, but reads
 * give false or 0 until Connected is true.
 */
namespace Starwick.Platform;

/// <summary>One gamepad slot of an <see cref="InputState"/>; see <see cref="GamepadAxis"/> for the axis conventions.</summary>
public sealed class GamepadState
{
    /// <summary>
    /// Used as array size, so enum values must run from 0 without gaps.
    /// </summary>
    public static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    readonly bool[] _buttons = new bool[ButtonCount];
    readonly float[] _axes = new float[AxisCount];

    public bool Connected { get; set; }

    public bool GetButton(GamepadButton button) => Connected && _buttons[(int)button];
    public void SetButton(GamepadButton button, bool down) => _buttons[(int)button] = down;

    public float GetAxis(GamepadAxis axis) => Connected ? _axes[(int)axis] : 0f;
    /// <summary>
    /// NaN or infinity becomes 0, as Math.Clamp would let NaN through; 1.5 becomes 1.
    /// </summary>
    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);

    public void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        Array.Copy(other._buttons, _buttons, _buttons.Length);
        Array.Copy(other._axes, _axes, _axes.Length);
    }

    /// <summary>
    /// Wipes the values too, so reconnecting does not revive a held button.
    /// </summary>
    public void Clear()
    {
        Connected = false;
        Array.Clear(_buttons);
        Array.Clear(_axes);
    }
}
