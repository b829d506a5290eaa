using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Actors;

/// <summary>
/// Turns touches (the mouse is one), keys and gamepads into the walk, jump and fire queries of one squad member.
/// With a touch scheme chosen, the left 55 % of the screen is a floating joystick, the right 34 % below the top 15 %
/// the jump button. Keys, pad buttons and sticks fake a drag just past the threshold, so they walk at full speed.
/// Every member runs its own copy; only the leader's answers are read for walking and jumping.
/// </summary>
public sealed class PlayerControl : Component, IPadInput
{
    // ---- screen zones, as shares of the screen's width and height
    const float WalkZoneWidth = 0.55f;
    const float JumpZoneLeft = 0.66f;
    const float JumpZoneTop = 0.85f;
    const float ThresholdPerWidth = 0.008f;
    /// <summary>A touch that begins this soon after the walking touch ended never walks.</summary>
    const float RetouchSeconds = 0.06f;

    // ---- pressure
    const float MaxMoveForce = 1.25f;
    const float MaxJumpForce = 1.15f;
    const float MinPressureForce = 0.66f;

    public int PlayerNumber = 1;
    /// <summary>The touch joystick walks (the touch scheme).</summary>
    public bool TouchInput;
    bool IPadInput.TouchInput { get => TouchInput; set => TouchInput = value; }
    /// <summary>
    /// The mouse acts as a touch screen: a touch scheme (joystick or on-screen pad) is chosen, so a press in the jump
    /// zone jumps. With the keyboard and gamepad alone a click is only a click.
    /// </summary>
    public bool TouchControls;
    public Vector3 TouchStart, TouchMoving, TouchEnd;
    public float TouchTime = -1f;
    public float TouchOffTime = 1f;
    public float TouchThreshold = ThresholdPerWidth * Screen.Width;
    public bool TouchDidRelease;
    public float MoveForce = 1f;
    public float JumpForce = 1f;
    public float MousePressure = 1f;
    public float PressureWalk = 0.8f;
    public float PressureJump = 0.6f;

    Dictionary<int, Dictionary<string, KeyCode>> _playerKeys = new();
    // −1: no walking touch. Finger 0 is the mouse, so 0 here would make a jump-zone click start a walk.
    int _touchMoveID = -1;
    bool _touchToKeyWalk;
    bool _touchToKeyJumpDown, _touchToKeyJump, _touchToKeyJumpUp;
    bool _buttonToKeyLeft, _buttonToKeyRight;
    readonly List<Touch> _inputTouches = new();
    InputPlayer _player = null!;

    Dictionary<string, KeyCode> Keys => _playerKeys.TryGetValue(PlayerNumber, out var k) ? k : _playerKeys[1];

    protected internal override void Awake()
    {
        _player = InputActions.GetPlayer(0);
        _playerKeys = new Dictionary<int, Dictionary<string, KeyCode>>
        {
            [1] = new() { ["down"] = KeyCode.S, ["left"] = KeyCode.A, ["right"] = KeyCode.D, ["fire"] = KeyCode.Period, ["jump"] = KeyCode.Space },
            [2] = new() { ["down"] = KeyCode.DownArrow, ["left"] = KeyCode.LeftArrow, ["right"] = KeyCode.RightArrow, ["fire"] = KeyCode.Keypad2, ["jump"] = KeyCode.Keypad0 },
        };
    }

    protected internal override void Start()
    {
        TouchThreshold = ThresholdPerWidth * Screen.Width;
        UseScheme(SaveManager.Instance.GetControlScheme());
        if (InputActions.JoystickCount > 0) AddManualFire();
    }

    protected internal override void Update()
    {
        bool left = KeyLeft(), right = !left && KeyRight();
        if (_player.GetAnyGamepadButton() || left || right)
        {
            TouchStart = TouchMoving = TouchEnd = Vector3.Zero;
            if (left) TouchMoving.X = -(TouchThreshold + 1f);
            else if (right) TouchMoving.X = TouchThreshold + 1f;
            if (left || right) RefreshPressure();
        }
        else if (TouchInput)
        {
            TouchWalk();
        }
        if (TouchInput || TouchControls) JumpZone();
        if (_player.GetButtonDown("Shoot")) AddManualFire();
    }

    // ---- queries

    public bool KeyLeft() => _buttonToKeyLeft || _player.GetAxis("Walk") < 0f || Input.GetKey(Keys["left"]);
    public bool KeyRight() => _buttonToKeyRight || _player.GetAxis("Walk") > 0f || Input.GetKey(Keys["right"]);
    public bool KeyWalk() => KeyLeft() || KeyRight() || _touchToKeyWalk;

    /// <summary>The set's "down" key, or down on the mapped vertical (Down arrow, d-pad, stick): drop-through.</summary>
    public bool KeyDown() => Input.GetKey(Keys["down"]) || _player.GetAxis("UIVertical") <= -InputPlayer.ButtonThreshold;

    public bool KeyJumpDown() => _touchToKeyJumpDown || _player.GetButtonDown("Jump");
    public bool KeyJump() => _touchToKeyJump || _player.GetButton("Jump") || Input.GetKey(Keys["jump"]);
    public bool KeyJumpUp() => _touchToKeyJumpUp || _player.GetButtonUp("Jump");
    public bool KeyFire() => Input.GetKeyDown(Keys["fire"]) || _player.GetButtonDown("Shoot");
    public bool HoldFire() => Input.GetKey(Keys["fire"]) || _player.GetButton("Shoot");

    /// <summary>Whether the touch joystick is walking (read by tests and the HUD).</summary>
    public bool TouchWalking => _touchToKeyWalk;

    // ---- operations

    /// <summary>Steers by this scheme from now on.</summary>
    public void UseScheme(ControlScheme scheme)
    {
        TouchInput = scheme == ControlScheme.Touch;
        TouchControls = scheme != ControlScheme.Keys;
    }

    /// <summary>The on-screen pad's left and right buttons.</summary>
    public void ButtonsToKeys(bool left, bool right)
    {
        _buttonToKeyLeft = left;
        _buttonToKeyRight = right;
        RefreshPressure();
    }

    /// <summary>
    /// Lets go of everything: pad buttons, the joystick and all three jump reports (a popup over the stage must not
    /// leave a jump pressed or held for when play resumes).
    /// </summary>
    public void ReleaseInput()
    {
        _buttonToKeyLeft = _buttonToKeyRight = false;
        _touchToKeyJumpDown = _touchToKeyJump = _touchToKeyJumpUp = false;
        JoyPadTracking.CurrentPos = JoyPadTracking.StartPos;
        TouchTime = -1f;
        TouchOffTime = 0f;
        TouchEnd = TouchMoving = TouchStart;
        _touchToKeyWalk = false;
        RefreshTouches();
    }

    // ---- touches

    void RefreshTouches()
    {
        _inputTouches.Clear();
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            // The desktop's one touch is the mouse: it presses as hard as MousePressure says.
            if (t.FingerId == 0) t = t with { Pressure = MousePressure };
            _inputTouches.Add(t);
        }
    }

    float Pressure(in Touch touch, float mean)
    {
        if (!SaveManager.Instance.TouchPressure) return 1f;
        return MathF.Max(MathF.Ceiling(touch.Pressure * 10f) / 10f / mean * 0.5f + 0.5f, MinPressureForce);
    }

    bool InWalkZone(in Touch t) => t.Position.X < WalkZoneWidth * Screen.Width || t.FingerId == _touchMoveID;

    void RefreshPressure()
    {
        RefreshTouches();
        for (int i = 0; i < _inputTouches.Count; i++)
            if (InWalkZone(_inputTouches[i])) MoveForce = MathF.Min(Pressure(_inputTouches[i], PressureWalk), MaxMoveForce);
    }

    void TouchWalk()
    {
        RefreshTouches();
        float walkEdge = WalkZoneWidth * Screen.Width;
        for (int i = 0; i < _inputTouches.Count; i++)
        {
            var t = _inputTouches[i];
            if (!InWalkZone(t)) continue;
            MoveForce = MathF.Min(Pressure(t, PressureWalk), MaxMoveForce);
            var pos = new Vector3(t.Position, 0f);
            if (TouchOffTime > RetouchSeconds && t.Phase == TouchPhase.Began)
            {
                TouchDidRelease = false;
                // The drag is measured from here: the last touch's end point must not count as a first drag.
                TouchStart = TouchMoving = pos;
                TouchTime = 0f;
                _touchMoveID = t.FingerId;
                JoyPadTracking.StartPos = JoyPadTracking.CurrentPos = t.Position;
            }
            else if (TouchOffTime > RetouchSeconds
                     && (t.Phase is TouchPhase.Ended or TouchPhase.Canceled || TouchDidRelease || t.Position.X >= walkEdge))
            {
                TouchDidRelease = true;
                TouchEnd = pos;
                TouchTime = -1f;
                TouchOffTime = 0f;
                _touchMoveID = -1;
                JoyPadTracking.CurrentPos = new Vector2(TouchStart.X, TouchStart.Y);
            }
            else if (!TouchDidRelease)
            {
                TouchMoving = pos;
                JoyPadTracking.CurrentPos = t.Position;
            }
        }
        float dt = Time.DeltaTime;
        if (TouchTime > -1f)
        {
            TouchTime += dt;
            _touchToKeyWalk = true;
        }
        else
        {
            _touchToKeyWalk = false;
            TouchOffTime += dt;
        }
    }

    void JumpZone()
    {
        RefreshTouches();
        for (int i = 0; i < _inputTouches.Count; i++)
        {
            var t = _inputTouches[i];
            if (t.Position.X < JumpZoneLeft * Screen.Width || t.Position.Y > JumpZoneTop * Screen.Height) continue;
            JumpForce = MathF.Min(Pressure(t, PressureJump), MaxJumpForce);
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    SetJumpReports(down: true, held: false, up: false);
                    JumpPadTracking.DidJumpStart = true;
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    SetJumpReports(down: false, held: true, up: false);
                    break;
                default:
                    SetJumpReports(down: false, held: false, up: true);
                    JumpPadTracking.DidJumpEnd = true;
                    break;
            }
            JumpPadTracking.CurrentPos = t.Position;
            return;
        }
        // The pressing finger left the zone (or lifted outside it): that is a release, not a press that stays.
        if (_touchToKeyJumpDown || _touchToKeyJump)
        {
            SetJumpReports(down: false, held: false, up: true);
            JumpPadTracking.DidJumpEnd = true;
        }
    }

    void SetJumpReports(bool down, bool held, bool up)
    {
        _touchToKeyJumpDown = down;
        _touchToKeyJump = held;
        _touchToKeyJumpUp = up;
    }

    void AddManualFire()
    {
        GetComponent<IManualFire>()?.UseManualFire();
    }
}
