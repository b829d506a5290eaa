namespace Starwick.Platform;

/// <summary>A player of the action map; game code keeps it as its "player 0".</summary>
public sealed class InputPlayer
{
    /// <summary>Stick travel ignored around the centre; the rest is rescaled so a full push still reads 1.</summary>
    public const float StickDeadZone = 0.2f;
    /// <summary>How far an axis or trigger must travel to count as a pressed button.</summary>
    public const float ButtonThreshold = 0.5f;

    readonly Dictionary<string, InputAction> _actions = new(StringComparer.Ordinal);
    readonly InputAction[] _list;

    internal InputPlayer(int id, InputAction[] actions)
    {
        Id = id;
        _list = actions;
        foreach (var a in actions) _actions[a.Name] = a;
    }

    public int Id { get; }
    public IReadOnlyList<InputAction> Actions => _list;

    /// <summary>−1..1; 0 for an unknown action. A button action reads 0 or 1.</summary>
    public float GetAxis(string action) => _actions.TryGetValue(action, out var a) ? Value(a, Input.State) : 0f;

    public bool GetButton(string action) => _actions.TryGetValue(action, out var a) && Active(a, Input.State);

    public bool GetButtonDown(string action) =>
        _actions.TryGetValue(action, out var a) && Active(a, Input.State) && !Active(a, Input.PreviousState);

    public bool GetButtonUp(string action) =>
        _actions.TryGetValue(action, out var a) && !Active(a, Input.State) && Active(a, Input.PreviousState);

    /// <summary>Any action of this player is active (a held key, pad button or a pushed stick).</summary>
    public bool GetAnyButton() => AnyActive(Input.State);

    public bool GetAnyButtonDown() => AnyActive(Input.State) && !AnyActive(Input.PreviousState);

    /// <summary>A pad button bound to any action of this player is held (keys, sticks and triggers do not count).</summary>
    public bool GetAnyGamepadButton()
    {
        foreach (var a in _list)
            if (AnyButton(a.PositiveButtons, Input.State) || AnyButton(a.NegativeButtons, Input.State)) return true;
        return false;
    }

    bool AnyActive(InputState s)
    {
        foreach (var a in _list)
            if (Active(a, s)) return true;
        return false;
    }

    static bool Active(InputAction a, InputState s) => MathF.Abs(Value(a, s)) >= ButtonThreshold;

    static float Value(InputAction a, InputState s)
    {
        float keys = (AnyKey(a.PositiveKeys, s) ? 1f : 0f) - (AnyKey(a.NegativeKeys, s) ? 1f : 0f);
        float pad = (AnyButton(a.PositiveButtons, s) ? 1f : 0f) - (AnyButton(a.NegativeButtons, s) ? 1f : 0f);
        float best = MathF.Abs(pad) > MathF.Abs(keys) ? pad : keys;
        foreach (var axis in a.Axes)
        {
            for (int i = 0; i < InputState.MaxGamepads; i++)
            {
                float v = s.Gamepad(i).GetAxis(axis);
                if (a.IsAxis) v = DeadZone(v);
                else v = MathF.Max(0f, v);
                if (MathF.Abs(v) > MathF.Abs(best)) best = v;
            }
        }
        return best;
    }

    internal static float DeadZone(float v)
    {
        float m = MathF.Abs(v);
        if (m <= StickDeadZone) return 0f;
        return MathF.Sign(v) * MathF.Min(1f, (m - StickDeadZone) / (1f - StickDeadZone));
    }

    static bool AnyKey(KeyCode[] keys, InputState s)
    {
        foreach (var k in keys)
            if (s.GetKey(k)) return true;
        return false;
    }

    static bool AnyButton(GamepadButton[] buttons, InputState s)
    {
        for (int i = 0; i < InputState.MaxGamepads; i++)
        {
            var pad = s.Gamepad(i);
            if (!pad.Connected) continue;
            foreach (var b in buttons)
                if (pad.GetButton(b)) return true;
        }
        return false;
    }
}
