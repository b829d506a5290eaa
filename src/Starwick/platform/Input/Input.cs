using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Keyboard, mouse and touch for game code. <see cref="BeginFrame(World)"/> is the frame's input pass
/// (<see cref="FramePass.Input"/>): it keeps last frame's snapshot and polls the source for this one, so
/// "went down this frame" is the difference of the two and holds for the whole frame, fixed steps included.
/// </summary>
public static class Input
{
    static readonly InputState Current = new(), Previous = new();
    static Touch _mouseTouch;
    static int _touchCount;

    /// <summary>The devices (<see cref="PlatformServices.InputDevice"/>); the backend installs its own at start-up.</summary>
    public static IInputSource DeviceSource
    {
        get => PlatformServices.Current.InputDevice;
        set => PlatformServices.Current.InputDevice = value ?? new NoInputSource();
    }

    /// <summary>The source polled each frame (a script in place of the devices); null means the devices.</summary>
    public static IInputSource Source
    {
        get => PlatformServices.Current.Input;
        set => PlatformServices.Current.Input = value ?? DeviceSource;
    }

    /// <summary>This frame's snapshot (read-only use).</summary>
    public static InputState State => Current;
    /// <summary>Last frame's snapshot (read-only use).</summary>
    public static InputState PreviousState => Previous;

    /// <summary>The input pass of a frame; the world runs it right after its clock advances.</summary>
    internal static void BeginFrame(World world)
    {
        Previous.CopyFrom(Current);
        Current.MouseWheel = 0f;
        Source.Poll(Current, world.FrameClock.FrameCount, world.FrameClock.UnscaledTime);
        UpdateMouseTouch(world.FrameClock.UnscaledDeltaTime);
    }

    /// <summary>Drops both snapshots (part of the process reset).</summary>
    internal static void ResetState()
    {
        Current.Clear();
        Previous.Clear();
        _touchCount = 0;
    }

    // ---- keyboard

    public static bool GetKey(KeyCode key) => Current.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => Current.GetKey(key) && !Previous.GetKey(key);
    public static bool GetKeyUp(KeyCode key) => !Current.GetKey(key) && Previous.GetKey(key);

    /// <summary>Any key or mouse button is held.</summary>
    public static bool AnyKey => Current.AnyKeyOrButton;
    public static bool AnyKeyDown => Current.AnyKeyOrButton && !Previous.AnyKeyOrButton;

    // ---- mouse

    /// <summary>Window pixels from the bottom-left corner (z 0).</summary>
    public static Vector3 MousePosition => new(Current.MousePosition.X, Screen.Height - Current.MousePosition.Y, 0f);

    /// <summary>The mouse in canvas reference pixels (Screen.ReferenceWidth wide, y down, origin top-left), as UI commands are.</summary>
    public static Vector2 MouseReferencePosition => WindowToReference(Current.MousePosition);

    public static bool MousePresent => Current.MousePresent;
    public static float MouseScrollDelta => Current.MouseWheel;

    public static bool GetMouseButton(int button) => Current.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => Current.GetMouseButton(button) && !Previous.GetMouseButton(button);
    public static bool GetMouseButtonUp(int button) => !Current.GetMouseButton(button) && Previous.GetMouseButton(button);

    public static Vector2 WindowToReference(Vector2 windowTopLeft)
    {
        float s = ReferenceScale;
        return s <= 0f ? windowTopLeft : windowTopLeft / s;
    }

    public static Vector2 ReferenceToWindow(Vector2 reference) => reference * ReferenceScale;

    /// <summary>Window pixels per reference pixel: canvases keep Screen.ReferenceWidth reference pixels across the window.</summary>
    public static float ReferenceScale => Screen.Width <= 0 ? 1f : Screen.Width / Screen.ReferenceWidth;

    // ---- touch: the desktop has one finger, the mouse's left button

    public static int TouchCount => _touchCount;

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)_touchCount) throw new ArgumentOutOfRangeException(nameof(index), "No touch with that index this frame.");
        return _mouseTouch;
    }

    /// <summary>Pressure given to the mouse's touch.</summary>
    public const float MousePressure = 1f;

    static void UpdateMouseTouch(float deltaTime)
    {
        bool now = Current.GetMouseButton(0), was = Previous.GetMouseButton(0);
        var pos = new Vector2(Current.MousePosition.X, Screen.Height - Current.MousePosition.Y);
        var prevPos = new Vector2(Previous.MousePosition.X, Screen.Height - Previous.MousePosition.Y);
        TouchPhase phase;
        if (was && !Current.MousePresent) phase = TouchPhase.Canceled;
        else if (!Current.MousePresent) { _touchCount = 0; return; }
        else if (now && !was) phase = TouchPhase.Began;
        else if (now) phase = pos == prevPos ? TouchPhase.Stationary : TouchPhase.Moved;
        else if (was) phase = TouchPhase.Ended;
        else { _touchCount = 0; return; }
        var delta = phase == TouchPhase.Began ? Vector2.Zero : pos - prevPos;
        _mouseTouch = new Touch(0, pos, delta, phase == TouchPhase.Began ? 0f : deltaTime, phase, MousePressure);
        _touchCount = 1;
    }
}
