using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Everything the devices report for one frame. The mouse position is in window pixels from the top-left corner,
/// as windowing libraries give it; <see cref="Input"/> converts for its callers.
/// </summary>
public sealed class InputState
{
    public const int MaxGamepads = 4;
    public const int MouseButtonCount = 3;
    public static readonly int KeyCount = MaxKey() + 1;

    readonly bool[] _keys = new bool[KeyCount];
    readonly bool[] _mouse = new bool[MouseButtonCount];
    readonly GamepadState[] _pads = new GamepadState[MaxGamepads];

    public InputState()
    {
        for (int i = 0; i < _pads.Length; i++) _pads[i] = new GamepadState();
    }

    public Vector2 MousePosition { get; set; }
    /// <summary>False when no mouse is attached (or it left the window): no touch is made from it.</summary>
    public bool MousePresent { get; set; } = true;
    /// <summary>This frame's wheel movement in notches, positive away from the user; cleared before every poll.</summary>
    public float MouseWheel { get; set; }

    public bool GetKey(KeyCode key) => (uint)key < (uint)_keys.Length && _keys[(int)key];

    public void SetKey(KeyCode key, bool down)
    {
        if ((uint)key < (uint)_keys.Length && key != KeyCode.None) _keys[(int)key] = down;
    }

    public bool GetMouseButton(int button) => (uint)button < MouseButtonCount && _mouse[button];

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button < MouseButtonCount) _mouse[button] = down;
    }

    public GamepadState Gamepad(int index) => _pads[index];

    public int ConnectedGamepadCount
    {
        get
        {
            int n = 0;
            foreach (var p in _pads) if (p.Connected) n++;
            return n;
        }
    }

    public bool AnyKeyOrButton
    {
        get
        {
            foreach (var k in _keys) if (k) return true;
            foreach (var m in _mouse) if (m) return true;
            return false;
        }
    }

    public void CopyFrom(InputState other)
    {
        Array.Copy(other._keys, _keys, _keys.Length);
        Array.Copy(other._mouse, _mouse, _mouse.Length);
        for (int i = 0; i < _pads.Length; i++) _pads[i].CopyFrom(other._pads[i]);
        MousePosition = other.MousePosition;
        MousePresent = other.MousePresent;
        MouseWheel = other.MouseWheel;
    }

    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_mouse);
        foreach (var p in _pads) p.Clear();
        MousePosition = Vector2.Zero;
        MousePresent = true;
        MouseWheel = 0f;
    }

    static int MaxKey()
    {
        int max = 0;
        foreach (var k in Enum.GetValues<KeyCode>()) max = Math.Max(max, (int)k);
        return max;
    }
}
