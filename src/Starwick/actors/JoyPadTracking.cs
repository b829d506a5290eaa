using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The touch joystick's indicator: its child "Start" marks where the walking touch went down, "End" where it is now,
/// at most 40 units from the base. The squad's <see cref="PlayerControl"/> writes the two positions (screen pixels
/// from the bottom-left; (0, 0) = no touch).
/// </summary>
public sealed class JoyPadTracking : Component
{
    const float KnobPixelsForFullReach = 30f;
    const float KnobReach = 40f;

    public static Vector2 StartPos;
    public static Vector2 CurrentPos;

    RectTransform? _rect, _start, _end;

    static JoyPadTracking()
    {
        ProcessState.Enrol(nameof(JoyPadTracking), ResetInstance);
        RunState.Enrol(nameof(JoyPadTracking), ResetInstance);
    }

    public static void ResetInstance() => StartPos = CurrentPos = Vector2.Zero;

    protected internal override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        _start = Transform.Find("Start")?.GameObject.GetComponent<RectTransform>();
        _end = Transform.Find("End")?.GameObject.GetComponent<RectTransform>();
        StartPos = CurrentPos = Vector2.Zero;
    }

    protected internal override void Start()
    {
        if (InputActions.JoystickCount == 0) return;
        foreach (var part in new[] { _start, _end })
            if (part?.GetComponent<Image>() is { } image) image.Color = Color.Clear;
    }

    protected internal override void Update()
    {
        if (CurrentPos == Vector2.Zero || StartPos.X >= 0.66f * Screen.Width || _rect == null) return;
        var size = _rect.Size;
        var basePos = Place(StartPos, size);
        var knob = Place(CurrentPos, size);
        if (Vector2.Distance(StartPos, CurrentPos) >= KnobPixelsForFullReach && knob != basePos)
            knob = basePos + Vector2.Normalize(knob - basePos) * KnobReach;
        if (_start != null) _start.AnchoredPosition = basePos;
        if (_end != null) _end.AnchoredPosition = knob;
    }

    static Vector2 Place(Vector2 screen, Vector2 size) =>
        new(MathF.Min(0.66f, screen.X / Screen.Width) * size.X, MathF.Min(0.8f, screen.Y / Screen.Height) * size.Y);
}
