using System.Globalization;
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Input played from a list of timed steps, for tests and the headless runner. A step happens in the first frame whose
/// time (real seconds since the world started) reaches its time, or in its frame number when given one.
///
/// Text form, one step per line, '#' starts a comment:
/// <code>
///   0.5  down Space          key (KeyCode name) goes down and stays down
///   0.7  up Space
///   1.0  press Return        down for one frame
///   1.0  hold J 0.3          down, and up 0.3 s later
///   1.0  click 640 360       left click at canvas reference pixels (y down): down now, up next frame
///   1.0  move 640 360        mouse to reference pixels
///   1.0  mousedown 0 / mouseup 0
///   1.5  pad down A          gamepad 0 button (GamepadButton name); "pad up", "pad press", "pad hold B 0.2" too
///   2.0  axis Walk 1         an action's stick ("Walk", "UIVertical"...) or a GamepadAxis name ("RightTrigger")
///   2.0  connect / disconnect   gamepad 0 (pad steps connect it by themselves)
///   @30  down Space          "@n" is frame n (Time.FrameCount, 1 for the first frame)
/// </code>
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    enum Op { KeyDown, KeyUp, PadDown, PadUp, Axis, MouseMove, MouseDown, MouseUp, Connect, Disconnect }

    struct Step
    {
        public int Frame; // > 0: at this frame; otherwise at Seconds
        public float Seconds;
        public Op Op;
        public int Code;
        public float Value;
        public Vector2 Position;
        public bool Done;
        public bool NextFrame; // a press's release: happens in the frame after the one that applied its press
    }

    readonly List<Step> _steps = new();
    readonly List<Step> _releases = new();
    int _pad;

    /// <summary>The gamepad slot that pad steps drive.</summary>
    public int Pad
    {
        get => _pad;
        set => _pad = Math.Clamp(value, 0, InputState.MaxGamepads - 1);
    }

    // ---- building by code: times are seconds; AtFrame variants take frame numbers

    public ScriptedInput KeyDown(float seconds, KeyCode key) => Add(seconds, 0, Op.KeyDown, (int)key);
    public ScriptedInput KeyUp(float seconds, KeyCode key) => Add(seconds, 0, Op.KeyUp, (int)key);
    public ScriptedInput Press(float seconds, KeyCode key) => AddPress(seconds, 0, Op.KeyDown, Op.KeyUp, (int)key);
    public ScriptedInput Hold(float seconds, KeyCode key, float duration) =>
        Add(seconds, 0, Op.KeyDown, (int)key).Add(seconds + duration, 0, Op.KeyUp, (int)key);

    public ScriptedInput KeyDownAtFrame(int frame, KeyCode key) => Add(0, CheckFrame(frame), Op.KeyDown, (int)key);
    public ScriptedInput KeyUpAtFrame(int frame, KeyCode key) => Add(0, CheckFrame(frame), Op.KeyUp, (int)key);
    public ScriptedInput PressAtFrame(int frame, KeyCode key) => AddPress(0, CheckFrame(frame), Op.KeyDown, Op.KeyUp, (int)key);

    public ScriptedInput ButtonDown(float seconds, GamepadButton b) => Add(seconds, 0, Op.PadDown, (int)b);
    public ScriptedInput ButtonUp(float seconds, GamepadButton b) => Add(seconds, 0, Op.PadUp, (int)b);
    public ScriptedInput PressButton(float seconds, GamepadButton b) => AddPress(seconds, 0, Op.PadDown, Op.PadUp, (int)b);
    public ScriptedInput HoldButton(float seconds, GamepadButton b, float duration) =>
        Add(seconds, 0, Op.PadDown, (int)b).Add(seconds + duration, 0, Op.PadUp, (int)b);

    public ScriptedInput Axis(float seconds, GamepadAxis axis, float value) => Add(seconds, 0, Op.Axis, (int)axis, value);

    /// <summary>Pushes the stick (or trigger) bound to a mapped action.</summary>
    public ScriptedInput Axis(float seconds, string action, float value) => Axis(seconds, AxisOf(action), value);

    public ScriptedInput Connect(float seconds) => Add(seconds, 0, Op.Connect, 0);
    public ScriptedInput Disconnect(float seconds) => Add(seconds, 0, Op.Disconnect, 0);

    /// <summary>Mouse to a point in reference pixels (1280 wide, y down).</summary>
    public ScriptedInput MouseMove(float seconds, Vector2 reference) => Add(seconds, 0, Op.MouseMove, 0, 0, reference);
    public ScriptedInput MouseDown(float seconds, int button = 0) => Add(seconds, 0, Op.MouseDown, CheckMouse(button));
    public ScriptedInput MouseUp(float seconds, int button = 0) => Add(seconds, 0, Op.MouseUp, CheckMouse(button));

    /// <summary>Moves there and presses the left button; it comes up in the next frame.</summary>
    public ScriptedInput Click(float seconds, Vector2 reference) =>
        MouseMove(seconds, reference).AddPress(seconds, 0, Op.MouseDown, Op.MouseUp, 0);

    public ScriptedInput ClickAtFrame(int frame, Vector2 reference) =>
        Add(0, CheckFrame(frame), Op.MouseMove, 0, 0, reference).AddPress(0, frame, Op.MouseDown, Op.MouseUp, 0);

    /// <summary>True once every step has been played.</summary>
    public bool IsFinished
    {
        get
        {
            if (_releases.Count > 0) return false;
            foreach (var s in _steps) if (!s.Done) return false;
            return true;
        }
    }

    public void Poll(InputState state, int frame, float seconds)
    {
        for (int i = 0; i < _releases.Count; i++) Apply(state, _releases[i]);
        _releases.Clear();
        // Steps apply in the order written, so "down" then "up" in one frame ends up.
        for (int i = 0; i < _steps.Count; i++)
        {
            var s = _steps[i];
            if (s.Done) continue;
            bool due = s.Frame > 0 ? frame >= s.Frame : seconds + 1e-4f >= s.Seconds;
            if (!due) continue;
            s.Done = true;
            _steps[i] = s;
            if (s.NextFrame) _releases.Add(s);
            else Apply(state, s);
        }
    }

    void Apply(InputState state, in Step s)
    {
        var pad = state.Gamepad(_pad);
        switch (s.Op)
        {
            case Op.KeyDown: state.SetKey((KeyCode)s.Code, true); break;
            case Op.KeyUp: state.SetKey((KeyCode)s.Code, false); break;
            case Op.PadDown: pad.Connected = true; pad.SetButton((GamepadButton)s.Code, true); break;
            case Op.PadUp: pad.Connected = true; pad.SetButton((GamepadButton)s.Code, false); break;
            case Op.Axis: pad.Connected = true; pad.SetAxis((GamepadAxis)s.Code, s.Value); break;
            case Op.Connect: pad.Connected = true; break;
            case Op.Disconnect: pad.Clear(); break;
            case Op.MouseMove: state.MousePosition = Input.ReferenceToWindow(s.Position); state.MousePresent = true; break;
            case Op.MouseDown: state.SetMouseButton(s.Code, true); break;
            case Op.MouseUp: state.SetMouseButton(s.Code, false); break;
        }
    }

    ScriptedInput Add(float seconds, int frame, Op op, int code, float value = 0f, Vector2 position = default, bool nextFrame = false)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A step's time must be a finite number of seconds, 0 or more.");
        _steps.Add(new Step { Seconds = seconds, Frame = frame, Op = op, Code = code, Value = value, Position = position, NextFrame = nextFrame });
        return this;
    }

    ScriptedInput AddPress(float seconds, int frame, Op down, Op up, int code) =>
        Add(seconds, frame, down, code).Add(seconds, frame, up, code, nextFrame: true);

    static int CheckFrame(int frame) =>
        frame >= 1 ? frame : throw new ArgumentOutOfRangeException(nameof(frame), "Frames are numbered from 1.");

    static int CheckMouse(int button) =>
        (uint)button < InputState.MouseButtonCount ? button : throw new ArgumentOutOfRangeException(nameof(button), "Mouse buttons are 0, 1 and 2.");

    static GamepadAxis AxisOf(string actionOrAxis)
    {
        if (Enum.TryParse<GamepadAxis>(actionOrAxis, true, out var axis)) return axis;
        var a = InputActions.Find(actionOrAxis);
        if (a == null || a.Axes.Length == 0) throw new ArgumentException($"'{actionOrAxis}' is neither a gamepad axis nor an action with one.");
        return a.Axes[0];
    }

    // ---- text form

    /// <summary>
    /// Reads the text form (see the class summary); a bad line throws a FormatException naming it, after
    /// <paramref name="source"/> ("Input script 'steps.txt'") when given.
    /// </summary>
    public static ScriptedInput Parse(string text, string source = "Input script")
    {
        var script = new ScriptedInput();
        var lines = text.Replace("\r", "").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var w = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0) continue;
            try
            {
                script.ParseLine(w);
            }
            catch (Exception e) when (e is FormatException or ArgumentException or IndexOutOfRangeException or OverflowException)
            {
                string why = e is IndexOutOfRangeException ? "the step is missing a value." : e.Message;
                throw new FormatException($"{source} line {n + 1} \"{lines[n].Trim()}\": {why}", e);
            }
        }
        return script;
    }

    void ParseLine(string[] w)
    {
        if (w.Length < 2) throw new FormatException("expected a time and a step.");
        float seconds = 0f;
        int frame = 0;
        if (w[0].StartsWith('@')) frame = FrameNumber(w[0]);
        else seconds = Number(w[0]);
        string verb = w[1].ToLowerInvariant();
        switch (verb)
        {
            case "down": Add(seconds, frame, Op.KeyDown, (int)Key(w[2])); break;
            case "up": Add(seconds, frame, Op.KeyUp, (int)Key(w[2])); break;
            case "press": AddPress(seconds, frame, Op.KeyDown, Op.KeyUp, (int)Key(w[2])); break;
            case "hold":
                RequireSeconds(frame, verb);
                Hold(seconds, Key(w[2]), NonNegative(w[3]));
                break;
            case "click":
                Add(seconds, frame, Op.MouseMove, 0, 0, new Vector2(Number(w[2]), Number(w[3])));
                AddPress(seconds, frame, Op.MouseDown, Op.MouseUp, 0);
                break;
            case "move": Add(seconds, frame, Op.MouseMove, 0, 0, new Vector2(Number(w[2]), Number(w[3]))); break;
            case "mousedown": Add(seconds, frame, Op.MouseDown, CheckMouse(MouseButton(w[2]))); break;
            case "mouseup": Add(seconds, frame, Op.MouseUp, CheckMouse(MouseButton(w[2]))); break;
            case "axis": Add(seconds, frame, Op.Axis, (int)AxisOf(w[2]), Number(w[3])); break;
            case "connect": Add(seconds, frame, Op.Connect, 0); break;
            case "disconnect": Add(seconds, frame, Op.Disconnect, 0); break;
            case "pad":
            {
                string sub = w[2].ToLowerInvariant();
                var b = Button(w[3]);
                switch (sub)
                {
                    case "down": Add(seconds, frame, Op.PadDown, (int)b); break;
                    case "up": Add(seconds, frame, Op.PadUp, (int)b); break;
                    case "press": AddPress(seconds, frame, Op.PadDown, Op.PadUp, (int)b); break;
                    case "hold":
                        RequireSeconds(frame, "pad hold");
                        HoldButton(seconds, b, NonNegative(w[4]));
                        break;
                    default: throw new FormatException($"unknown pad step '{w[2]}' (down, up, press, hold).");
                }
                break;
            }
            default: throw new FormatException($"unknown step '{w[1]}'.");
        }
    }

    static void RequireSeconds(int frame, string verb)
    {
        if (frame > 0) throw new FormatException($"'{verb}' takes a time in seconds, not a frame.");
    }

    static int FrameNumber(string s) =>
        int.TryParse(s.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int frame) && frame >= 1 ? frame
            : throw new FormatException($"'{s}' is not a frame number from 1 to {int.MaxValue}.");

    static int MouseButton(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int button) ? button
            : throw new FormatException($"'{s}' is not a mouse button (0, 1 or 2).");

    static float Number(string s)
    {
        if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw new FormatException($"'{s}' is not a number.");
        return v;
    }

    static float NonNegative(string s)
    {
        float v = Number(s);
        return v >= 0f ? v : throw new FormatException($"'{s}' must not be negative.");
    }

    static KeyCode Key(string s) =>
        Enum.TryParse<KeyCode>(s, true, out var k) && Enum.IsDefined(k) && !int.TryParse(s, out _) ? k
            : throw new FormatException($"unknown key '{s}'.");

    static GamepadButton Button(string s) =>
        Enum.TryParse<GamepadButton>(s, true, out var b) && Enum.IsDefined(b) && !int.TryParse(s, out _) ? b
            : throw new FormatException($"unknown gamepad button '{s}'.");
}
