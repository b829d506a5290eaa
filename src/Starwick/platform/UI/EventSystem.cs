/*
 * Each frame's run collects the UI scene, turns mouse state into hover, press, drag, release and
 * scroll calls, then turns player 0's axes and buttons into selection moves, submit or cancel.
 * Pointer events climb from the hit object to the nearest ancestor with a live receiver; submit
 * and cancel go to the selected object alone. The two halves share the selection, and the pointer
 * runs first, so navigation acts on whatever a press has just selected or dropped.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// The world's UI input: the pointer (the mouse, finger 0) over every canvas, the selected element, and keyboard or
/// gamepad navigation from player 0's "UIVertical" / "UIHorizontal" with submit on "UIStart" and cancel on "UICancel".
/// Runs in the UiEvents pass (after Update and routines, before tweens); handlers run there.
/// </summary>
public sealed class EventSystem : IWorldSystem
{
    /// <summary>Pointer travel (reference pixels) that turns a press into a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>
    /// One instance serves every pointer event, so a handler that keeps it will see its values
    /// change. Its Position survives between frames to give the next Delta.
    /// </summary>
    readonly PointerEventData _pointer = new();
    readonly PointerEventData _nav = new();
    /// <summary>
    /// Hovered chains run from the hit object up to its root; the second list is scratch for
    /// building this frame's chain.
    /// </summary>
    readonly List<GameObject> _hovered = new(), _newHovered = new();
    GameObject? _selected;
    /// <summary>
    /// Targets captured at the press and kept until release, wherever the pointer goes meanwhile;
    /// either may be destroyed in between, hence the IsAlive checks.
    /// </summary>
    GameObject? _press, _drag;
    bool _selecting;
    /// <summary>
    /// Null while the axes are below the threshold, which makes the next push count as a first
    /// move.
    /// </summary>
    MoveDirection? _heldDirection;
    float _nextMoveAt;

    public static EventSystem Current => World.Current.GetSystem<EventSystem>();
    public static EventSystem Of(World world) => world.GetSystem<EventSystem>();

    /// <summary>Navigation moves per second while a direction is held (the first move is at once).</summary>
    public float RepeatRate { get; set; } = 3f;
    public float MoveThreshold { get; set; } = 0.5f;
    public string HorizontalAxis { get; set; } = "UIHorizontal";
    public string VerticalAxis { get; set; } = "UIVertical";
    /// <summary>Null turns submitting from the action map off.</summary>
    public string? SubmitButton { get; set; } = "UIStart";
    public string? CancelButton { get; set; } = "UICancel";
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>Selected when a direction is pressed and nothing is selected.</summary>
    public GameObject? FirstSelectedGameObject { get; set; }

    public GameObject? SelectedGameObject => _selected.IsAlive() ? _selected : null;

    /// <summary>The topmost object under the pointer this frame, or none.</summary>
    public GameObject? HoveredGameObject => _pointer.Hovered.IsAlive() ? _pointer.Hovered : null;

    public bool IsPointerOverGameObject() => HoveredGameObject != null;

    public void SetSelectedGameObject(GameObject? go)
    {
        if (_selecting) return; // a select handler selecting again would recurse
        if (go != null && go.IsDestroyed) go = null;
        if (go == SelectedGameObject) return;
        _selecting = true;
        try
        {
            var old = SelectedGameObject;
            // Assigned before any handler runs, so even OnDeselect already sees the new selection.
            _selected = go;
            if (old != null) Send<IDeselectHandler>(old, _nav, static (h, e) => h.OnDeselect(e));
            if (go != null) Send<ISelectHandler>(go, _nav, static (h, e) => h.OnSelect(e));
        }
        finally
        {
            // Reset even when a handler throws; otherwise every later selection change would be
            // ignored.
            _selecting = false;
        }
    }

    public FramePass Pass => FramePass.UiEvents;

    public void Run() => Process(World.Current);

    internal void Process(World world)
    {
        var scene = UiScene.Of(world);
        scene.Collect();
        ProcessPointer(scene);
        ProcessNavigation(world);
    }

    // ---- pointer

    void ProcessPointer(UiScene scene)
    {
        var e = _pointer;
        if (!Input.MousePresent)
        {
            // An empty chain sends exits to whatever was still hovered.
            UpdateHover(null);
            return;
        }
        var pos = Input.MouseReferencePosition;
        // Must come before Position is overwritten, since it measures from the last frame's
        // position.
        e.Delta = pos - e.Position;
        e.Position = pos;
        e.Button = 0;
        var hit = scene.HitTest(pos)?.GameObject;
        e.Hovered = hit;
        UpdateHover(hit);

        if (Input.GetMouseButtonDown(0)) PointerPressed(hit);
        // Also runs on the release frame, so the last movement reaches the drag target before its
        // end-drag call.
        if (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0)) PointerDragged();
        if (Input.GetMouseButtonUp(0)) PointerReleased(hit);

        if (Input.MouseScrollDelta != 0f && hit != null)
        {
            var target = FindHandler<IScrollHandler>(hit);
            if (target != null)
            {
                e.ScrollDelta = Input.MouseScrollDelta;
                Send<IScrollHandler>(target, e, static (h, d) => h.OnScroll(d));
            }
        }
    }

    /// <summary>
    /// Compares old and new chains, so a shared ancestor hears nothing: moving from button A to
    /// sibling B in one panel sends exit to A and enter to B only. Exits go first, innermost
    /// outward; enters follow, outermost inward.
    /// </summary>
    void UpdateHover(GameObject? hit)
    {
        _newHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) _newHovered.Add(t.GameObject);
        for (int i = 0; i < _hovered.Count; i++)
        {
            var go = _hovered[i];
            if (!_newHovered.Contains(go) && go.IsAlive()) Send<IPointerExitHandler>(go, _pointer, static (h, e) => h.OnPointerExit(e));
        }
        for (int i = _newHovered.Count - 1; i >= 0; i--)
        {
            var go = _newHovered[i];
            if (!_hovered.Contains(go)) Send<IPointerEnterHandler>(go, _pointer, static (h, e) => h.OnPointerEnter(e));
        }
        _hovered.Clear();
        _hovered.AddRange(_newHovered);
        _pointer.PointerEnter = hit;
    }

    void PointerPressed(GameObject? hit)
    {
        var e = _pointer;
        e.PressPosition = e.Position;
        // Movement made before the press is not part of a drag.
        e.Delta = Vector2.Zero;
        e.IsDragging = false;
        // Pressing elsewhere than the selection drops it; a selectable pressed selects itself.
        if (FindHandler<ISelectHandler>(hit) != SelectedGameObject) SetSelectedGameObject(null);
        var down = FindHandler<IPointerDownHandler>(hit);
        if (down != null) Send<IPointerDownHandler>(down, e, static (h, d) => h.OnPointerDown(d));
        // With no pointer-down receiver, the nearest click receiver becomes the press target, so
        // click-only objects still work.
        _press = down ?? FindHandler<IPointerClickHandler>(hit);
        _drag = FindHandler<IDragHandler>(hit);
        e.PointerPress = _press;
        e.PointerDrag = _drag;
    }

    void PointerDragged()
    {
        var e = _pointer;
        if (!_drag.IsAlive()) return;
        if (!e.IsDragging)
        {
            // A press at (100, 100) moved to (106, 108) has travelled exactly 10 and starts the
            // drag.
            if (Vector2.Distance(e.Position, e.PressPosition) < DragThreshold) return;
            e.IsDragging = true;
            Send<IBeginDragHandler>(_drag!, e, static (h, d) => h.OnBeginDrag(d));
            // Dragging something else (a list under a button) cancels the press: no click.
            if (_press != null && _press != _drag)
            {
                if (_press.IsAlive()) Send<IPointerUpHandler>(_press, e, static (h, d) => h.OnPointerUp(d));
                _press = null;
                e.PointerPress = null;
            }
        }
        if (e.Delta != Vector2.Zero) Send<IDragHandler>(_drag!, e, static (h, d) => h.OnDrag(d));
    }

    void PointerReleased(GameObject? hit)
    {
        var e = _pointer;
        if (_press.IsAlive())
        {
            // The pressed object gets its up call wherever the pointer is released; the click also
            // needs the nearest click receiver under the pointer to be that same object.
            Send<IPointerUpHandler>(_press!, e, static (h, d) => h.OnPointerUp(d));
            if (FindHandler<IPointerClickHandler>(hit) == _press)
                Send<IPointerClickHandler>(_press!, e, static (h, d) => h.OnPointerClick(d));
        }
        if (e.IsDragging && _drag.IsAlive()) Send<IEndDragHandler>(_drag!, e, static (h, d) => h.OnEndDrag(d));
        // Cleared after the up, click and end-drag calls, so those handlers can still tell that a
        // drag was under way.
        e.IsDragging = false;
        _press = _drag = null;
        e.PointerPress = e.PointerDrag = null;
    }

    // ---- keyboard and gamepad

    void ProcessNavigation(World world)
    {
        if (!SendNavigationEvents) return;
        var player = InputActions.Player0;
        var selected = SelectedGameObject;
        // An inactive object stays selected but is treated as no selection here, so it gets no
        // submit or cancel.
        if (selected != null && !selected.ActiveInHierarchy) selected = null;
        float h = player.GetAxis(HorizontalAxis), v = player.GetAxis(VerticalAxis);
        MoveDirection? dir = null;
        // The larger axis wins and a tie goes to vertical: h 0.7 with v -0.7 gives Down.
        if (MathF.Abs(h) >= MoveThreshold || MathF.Abs(v) >= MoveThreshold)
            dir = MathF.Abs(h) > MathF.Abs(v) ? (h > 0 ? MoveDirection.Right : MoveDirection.Left) : (v > 0 ? MoveDirection.Up : MoveDirection.Down);
        float now = world.FrameClock.UnscaledTime;
        if (dir == null) _heldDirection = null;
        else if (dir != _heldDirection || now + 1e-4f >= _nextMoveAt)
        {
            // Repeats are scheduled from the previous due time, not from now, so late frames don't
            // slow the rate: at 3 per second, a first move at 10.0 is followed by moves due at
            // 10.33 and 10.67. The 0.01 floor prevents division by zero.
            _nextMoveAt = dir != _heldDirection ? now + 1f / MathF.Max(0.01f, RepeatRate) : _nextMoveAt + 1f / MathF.Max(0.01f, RepeatRate);
            _heldDirection = dir;
            Move(selected, dir.Value);
            // Read again so that a submit in the same frame reaches the newly selected object.
            selected = SelectedGameObject;
        }

        if (selected == null) return;
        if (SubmitButton != null && player.GetButtonDown(SubmitButton))
            Send<ISubmitHandler>(selected, _nav, static (s, e) => s.OnSubmit(e));
        else if (CancelButton != null && player.GetButtonDown(CancelButton))
            Send<ICancelHandler>(selected, _nav, static (s, e) => s.OnCancel(e));
    }

    void Move(GameObject? selected, MoveDirection dir)
    {
        if (selected == null)
        {
            // The first push only establishes a selection; it does not also move from it.
            if (FirstSelectedGameObject.IsAlive() && FirstSelectedGameObject!.ActiveInHierarchy) SetSelectedGameObject(FirstSelectedGameObject);
            return;
        }
        var s = selected.GetComponent<Selectable>();
        var next = s?.Find(dir);
        if (next != null) SetSelectedGameObject(next.GameObject);
    }

    // ---- dispatch

    /// <summary>The object from <paramref name="start"/> up its parents that has a receiver of T.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Disabled receivers don't count, so the search passes over them to a parent.
    /// </summary>
    static bool HasHandler<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls every enabled receiver of T on the object itself.</summary>
    static void Send<T>(GameObject go, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var comps = go.Components;
        // Handlers may add or remove components: ones appended during the calls wait for the next
        // event, and the second bound keeps the index valid if the list shrinks.
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
            if (comps[i] is T h && comps[i].IsActiveAndEnabled) call(h, e);
    }
}
