/*
 * Scrolls a content rect by changing its AnchoredPosition in response to drags, the wheel and
 * normalised positions. Every such move goes through SetContentPosition, which holds back the axes
 * that are switched off. UpdateBounds has to run before the view and content bounds are read,
 * since CalculateOffset and the normalised maths work from those stored fields. LateUpdate then
 * adds what happens between events: spring-back, gliding, measuring the drag speed and reporting a
 * changed position.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Unrestricted applies no edge correction, Elastic lets the content overshoot and springs it back,
/// and Clamped stops it at the edge.
/// </summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }

/// <summary>
/// A dragged view over a larger content rect. Works in layout space (reference pixels, y up); the content's scale is
/// not taken into account. The viewport (its own rect unless set) clips the content through a <see cref="Mask"/>.
/// Normalised positions run 0..1 over the distance by which the content is longer than the viewport: 0 is the left /
/// bottom edge, 1 the right / top. Moves on real time, so a paused game's lists still glide.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Reference pixels per wheel notch at sensitivity 1.</summary>
    public const float WheelStep = 40f;

    /// <summary>
    /// The first two are captured when a drag begins and stay fixed until the next one. The third
    /// is the position last seen by LateUpdate, used both to measure speed and to detect changes.
    /// </summary>
    Vector2 _pointerStart, _contentStart, _prevPosition;
    /// <summary>
    /// Snapshots from the latest UpdateBounds call, in y-up layout space. They go stale as soon as
    /// the content moves, and the content rect here is the padded one, not the raw layout.
    /// </summary>
    RectF _view, _content;
    bool _dragging;

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public Scrollbar? HorizontalScrollbar { get; set; }
    public Scrollbar? VerticalScrollbar { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;
    /// <summary>Seconds the content takes to spring back when pulled past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    public float ScrollSensitivity { get; set; } = 1f;
    public Vector2 Velocity { get; set; }
    public bool IsDragging => _dragging;
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform ViewRect => Viewport ?? GetComponent<RectTransform>()!;

    protected internal override void Awake() => UiElement.EnsureRect(GameObject);

    /// <summary>
    /// Taking the current position as the previous one keeps the first LateUpdate from reporting a
    /// change, or measuring a speed, for movement that happened while disabled.
    /// </summary>
    protected internal override void OnEnable()
    {
        var view = ViewRect.GameObject;
        if (view.GetComponent<Mask>() == null) view.AddComponent<Mask>();
        if (Content != null) _prevPosition = Content.AnchoredPosition;
    }

    /// <summary>
    /// Without this, a view disabled in mid-drag would still count as dragged when enabled again,
    /// which suppresses spring-back and gliding.
    /// </summary>
    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    // ---- normalised position

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>
    /// The share of the hidden length that lies before the view. With the view starting at 100 and
    /// 200 wide, and the content starting at 50 and 300 wide, 100 is hidden and the result is (100
    /// - 50) / 100 = 0.5.
    /// </summary>
    float GetNormalized(int axis)
    {
        if (!UpdateBounds()) return 0f;
        float vMin = axis == 0 ? _view.X : _view.Y, cMin = axis == 0 ? _content.X : _content.Y;
        float hidden = axis == 0 ? _content.Width - _view.Width : _content.Height - _view.Height;
        // Content that fits has been padded to the view's size, so nothing is hidden and a
        // division would fail. The answer is then 1 or 0, depending on whether the content starts
        // before the view by more than a small tolerance.
        if (hidden <= 0f) return vMin > cMin + 1e-3f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    /// <summary>
    /// Inverse of GetNormalized. The value is not limited to 0..1, so one outside that range places
    /// the content past an edge. NaN and infinity are refused because they would spoil the stored
    /// position for good.
    /// </summary>
    void SetNormalized(float value, int axis)
    {
        if (!UpdateBounds() || !float.IsFinite(value)) return;
        float vMin = axis == 0 ? _view.X : _view.Y, cMin = axis == 0 ? _content.X : _content.Y;
        float hidden = axis == 0 ? _content.Width - _view.Width : _content.Height - _view.Height;
        // With the numbers above, value 1 gives 100 - 100 - 50 = -50: the content then runs from 0
        // to 300 and its right edge meets the view's.
        float shift = vMin - value * hidden - cMin;
        var p = Content!.AnchoredPosition;
        if (axis == 0) p.X += shift;
        else p.Y += shift;
        SetContentPosition(p);
        // Left-over glide on this axis would carry the content away from the position just set;
        // the other axis keeps its speed.
        var v = Velocity;
        if (axis == 0) v.X = 0;
        else v.Y = 0;
        Velocity = v;
    }

    // ---- dragging

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != 0 || !IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        _pointerStart = Up(e.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || e.Button != 0 || !IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        // Measured from the drag's start rather than summed from deltas, so rubber resistance does
        // not build up and returning the pointer returns the content.
        var position = _contentStart + (Up(e.Position) - _pointerStart);
        // The bounds were taken at the current position, so the correction is asked for the
        // difference from there. Adding it puts the content exactly on the edge.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // The offset points back towards the view, so subtracting the damped value restores
            // part of the pull beyond the edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _view.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _view.Height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is left alone here, which is what LateUpdate glides on after the release.
    /// </summary>
    public void OnEndDrag(PointerEventData e)
    {
        if (e.Button == 0) _dragging = false;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        UpdateBounds();
        float d = e.ScrollDelta * WheelStep * ScrollSensitivity;
        // Wheel away from the user shows what is above: the content moves down.
        var delta = Vertical ? new Vector2(0, -d) : new Vector2(d, 0);
        var position = Content.AnchoredPosition + delta;
        // An Elastic overshoot is left in place for LateUpdate to spring back.
        if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    static Vector2 Up(Vector2 yDown) => new(yDown.X, -yDown.Y);

    protected internal override void LateUpdate()
    {
        if (Content == null || !UpdateBounds()) return;
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // Content at rest inside its edges is skipped, and a zero time step is excluded because
        // the speed measurement below shares the same dt.
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0f)
        {
            var position = Content.AnchoredPosition;
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = axis == 0 ? position.X : position.Y, o = axis == 0 ? offset.X : offset.Y, s = axis == 0 ? v.X : v.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0f)
                {
                    // The speed is passed by reference, so a glide that crosses the edge flows
                    // into the spring instead of stopping dead.
                    p = Mathf.SmoothDamp(p, p + o, ref s, Elasticity, dt);
                    if (MathF.Abs(s) < 1f) s = 0f;
                }
                else if (Inertia)
                {
                    // The power makes the slowdown independent of frame rate: at the default
                    // 0.135, a speed of 1000 falls to 135 after one second however many frames
                    // that took. Below 1 pixel per second it is cut to zero so gliding ends.
                    s *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(s) < 1f) s = 0f;
                    p += s * dt;
                }
                else s = 0f;
                if (axis == 0) { position.X = p; v.X = s; }
                else { position.Y = p; v.Y = s; }
            }
            Velocity = v;
            if (MovementType == ScrollMovement.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            // Must run before the previous position is overwritten below. Blending by dt * 10
            // smooths jitter: a frame of 0.02 s takes over a fifth of the new speed, and one of
            // 0.1 s or longer replaces it entirely.
            var fresh = (Content.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        if (Content.AnchoredPosition != _prevPosition)
        {
            // Stored before the listeners run, so a listener that moves the content causes another
            // notification next frame rather than being missed.
            _prevPosition = Content.AnchoredPosition;
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    void SetContentPosition(Vector2 p)
    {
        var old = Content!.AnchoredPosition;
        if (!Horizontal) p.X = old.X;
        if (!Vertical) p.Y = old.Y;
        if (p != old) Content.AnchoredPosition = p;
    }

    /// <summary>View and content bounds in layout space; content shorter than the view is padded around its pivot.</summary>
    bool UpdateBounds()
    {
        if (Content == null) return false;
        ViewRect.GetLayout(out _view, out _);
        Content.GetLayout(out var c, out _);
        var pivot = Content.Pivot;
        float x = c.X, y = c.Y, w = c.Width, h = c.Height;
        // Content 100 wide in a view 300 wide with pivot 0.5 is extended by 100 on both sides. The
        // pivot therefore decides where short content rests: a vertical pivot of 1 puts all the
        // padding below and keeps it at the top.
        if (w < _view.Width) { x -= (_view.Width - w) * pivot.X; w = _view.Width; }
        if (h < _view.Height) { y -= (_view.Height - h) * pivot.Y; h = _view.Height; }
        _content = new RectF(x, y, w, h);
        return true;
    }

    /// <summary>The move that brings content shifted by delta back to cover the view.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted) return offset;
        float minX = _content.X + delta.X, maxX = _content.XMax + delta.X;
        float minY = _content.Y + delta.Y, maxY = _content.YMax + delta.Y;
        if (Horizontal)
        {
            // A gap at the low edge is closed first. With a view from 0 to 200 and content from 30
            // to 330, the offset is -30.
            if (minX > _view.X) offset.X = _view.X - minX;
            else if (maxX < _view.XMax) offset.X = _view.XMax - maxX;
        }
        if (Vertical)
        {
            if (minY > _view.Y) offset.Y = _view.Y - minY;
            else if (maxY < _view.YMax) offset.Y = _view.YMax - maxY;
        }
        return offset;
    }

    /// <summary>
    /// Resistance grows with the pull and the result stays below the view's size. Pulling 100 past
    /// the edge of a 200 view gives (1 - 1 / 1.275) * 200, about 43.
    /// </summary>
    static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
}
