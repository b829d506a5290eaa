/*
 * Keeps the interaction state of a selectable UI element and shows it by tinting a graphic.
 * Pointer handlers set flags, the event system holds the selection, and CurrentState combines them
 * on each read, so no state needs to be kept in step. Update fades the tint towards the colour of
 * that state. While enabled, the element is listed in its world's UiScene, and the automatic
 * search for a navigation neighbour goes through that list.
 */
using System.Numerics;

namespace Starwick.Platform;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

public enum SelectableTransition { None, ColorTint }

/// <summary>
/// Base of UI elements that can be selected by the pointer or by navigation (buttons, drop-downs). Tints its target
/// graphic by state; the event system moves the selection along <see cref="Navigation"/>.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// The running fade: start colour, goal, and progress from 0 to 1, where 1 means finished.
    /// While the snapped flag is false, the next tint update jumps straight to its goal.
    /// </summary>
    Color _tintFrom = Color.White, _tintTo = Color.White;
    float _tintTime = 1f;
    bool _tintSnapped;

    public bool Interactable { get; set; } = true;
    /// <summary>The graphic tinted by state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public Navigation Navigation { get; set; } = Navigation.Default;

    public RectTransform RectTransform { get; private set; } = null!;

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }
    /// <summary>
    /// Read from the event system rather than stored, so selecting another object changes this
    /// without any notice to the element.
    /// </summary>
    public bool IsSelected => EventSystem.Of(GameObject.World).SelectedGameObject == GameObject;

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>
    /// The order is the priority. An element that is both selected and held down shows Pressed, and
    /// one that cannot be interacted with shows Disabled whatever its flags say.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake()
    {
        RectTransform = UiElement.EnsureRect(GameObject);
        // A graphic assigned before Awake is kept; the object's own is only the fallback.
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    protected internal override void OnEnable()
    {
        var list = UiScene.Of(GameObject.World).Selectables;
        // The check keeps the element from being listed twice, which would make the neighbour
        // search score it twice.
        if (!list.Contains(this)) list.Add(this);
        // Makes an element that has just appeared show its state colour at once instead of fading
        // in from the white left by OnDisable.
        _tintSnapped = false;
    }

    protected internal override void OnDisable()
    {
        UiScene.Of(GameObject.World).Selectables.Remove(this);
        // The matching up or exit event may not arrive while disabled, so the flags are cleared
        // here to avoid coming back pressed or highlighted.
        IsPointerDown = IsPointerInside = false;
        if (TargetGraphic != null) TargetGraphic.TintColor = Color.White;
    }

    protected internal override void Update() => UpdateTint();

    void UpdateTint()
    {
        var g = TargetGraphic;
        if (g == null || Transition != SelectableTransition.ColorTint) return;
        var c = Colors;
        var target = CurrentState switch
        {
            SelectionState.Disabled => c.Disabled,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Selected => c.Selected,
            SelectionState.Highlighted => c.Highlighted,
            _ => c.Normal,
        };
        // The multiplier scales alpha as well as the colour channels, so a value below 1 also
        // makes the graphic more transparent.
        target = new Color(target.R * c.ColorMultiplier, target.G * c.ColorMultiplier, target.B * c.ColorMultiplier, target.A * c.ColorMultiplier);
        // A duration of zero or less has to be handled here, because the fade below divides by it.
        if (!_tintSnapped || c.FadeDuration <= 0f)
        {
            _tintSnapped = true;
            _tintFrom = _tintTo = target;
            _tintTime = 1f;
            g.TintColor = target;
            return;
        }
        if (target != _tintTo)
        {
            // Starting from the colour now shown, not from the old goal, avoids a jump when the
            // state changes in the middle of a fade.
            _tintFrom = g.TintColor;
            _tintTo = target;
            _tintTime = 0f;
        }
        // Unscaled time keeps the fade running when game time is stopped. With a duration of 0.1
        // s, a frame of 0.02 s advances it by a fifth.
        _tintTime = MathF.Min(1f, _tintTime + Time.UnscaledDeltaTime / c.FadeDuration);
        g.TintColor = Color.Lerp(_tintFrom, _tintTo, _tintTime);
    }

    /// <summary>Makes this the event system's selection.</summary>
    public void Select()
    {
        if (IsActiveAndEnabled) EventSystem.Of(GameObject.World).SetSelectedGameObject(GameObject);
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button != 0) return;
        // With navigation mode None, a press gives feedback but leaves the current selection where
        // it was.
        if (IsInteractable() && Navigation.Mode != NavigationMode.None) Select();
        // Set even when interaction is forbidden. CurrentState hides it as Disabled, and the press
        // shows if interaction becomes allowed while the button is still held.
        IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.Button == 0) IsPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsPointerInside = true;
    public virtual void OnPointerExit(PointerEventData e) => IsPointerInside = false;
    /// <summary>
    /// Empty on purpose for derived classes: the selected look comes from IsSelected, so overrides
    /// need not call the base.
    /// </summary>
    public virtual void OnSelect(PointerEventData e) { }
    public virtual void OnDeselect(PointerEventData e) { }

    // ---- navigation

    public Selectable? FindSelectableOnUp() => Find(MoveDirection.Up);
    public Selectable? FindSelectableOnDown() => Find(MoveDirection.Down);
    public Selectable? FindSelectableOnLeft() => Find(MoveDirection.Left);
    public Selectable? FindSelectableOnRight() => Find(MoveDirection.Right);

    /// <summary>
    /// A usable explicit link wins in every mode but None. If the link is missing, inactive or not
    /// interactable, Explicit gives up, while the other modes fall back to the search; Horizontal
    /// and Vertical restrict only that search, not the links.
    /// </summary>
    public Selectable? Find(MoveDirection dir)
    {
        var nav = Navigation;
        if (nav.Mode == NavigationMode.None) return null;
        var link = dir switch
        {
            MoveDirection.Up => nav.SelectOnUp,
            MoveDirection.Down => nav.SelectOnDown,
            MoveDirection.Left => nav.SelectOnLeft,
            _ => nav.SelectOnRight,
        };
        if (link != null && link.IsActiveAndEnabled && link.IsInteractable()) return link;
        if (nav.Mode == NavigationMode.Explicit) return null;
        bool horizontal = dir is MoveDirection.Left or MoveDirection.Right;
        if (nav.Mode == NavigationMode.Horizontal && !horizontal) return null;
        if (nav.Mode == NavigationMode.Vertical && horizontal) return null;
        return FindAutomatic(dir);
    }

    /// <summary>
    /// The selectable that lies most nearly in the direction: from the edge of this rect, the best
    /// (distance along the direction) ÷ (distance squared), so near and straight ahead beats far or aside.
    /// </summary>
    Selectable? FindAutomatic(MoveDirection dir)
    {
        // Rect is in y-down space, so up is negative y.
        var d = dir switch
        {
            MoveDirection.Up => new Vector2(0, -1),
            MoveDirection.Down => new Vector2(0, 1),
            MoveDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var r = RectTransform.Rect;
        // The middle of the edge facing the direction. For a rect 100 wide centred at (0, 0),
        // moving right starts from (50, 0).
        var origin = r.Center + d * new Vector2(r.Width / 2, r.Height / 2);
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        var all = UiScene.Of(GameObject.World).Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            var s = all[i];
            if (s == this || !s.IsActiveAndEnabled || !s.IsInteractable() || s.Navigation.Mode == NavigationMode.None) continue;
            var v = s.RectTransform.Rect.Center - origin;
            float dot = Vector2.Dot(d, v);
            // Drops candidates whose centre is behind or level with the edge, and also rules out a
            // zero distance before the division.
            if (dot <= 0f) continue;
            // A centre 50 straight ahead scores 50 / 2500 = 0.02, one 100 ahead 0.01, and one 100
            // ahead and 100 aside 100 / 20000 = 0.005.
            float score = dot / v.LengthSquared();
            // The strict comparison gives ties to the element that comes earlier in the list.
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }
}
