using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The scene's focus cursor, on top of the event system's selection: a cursor image that follows the selected element
/// (shown once a key or pad button was used), the element each popup took the focus from, navigation links, and
/// scrolling of masked lists when the selection leaves them. One per scene.
/// </summary>
public sealed class UISelector : Component
{
    public const string CursorTemplatePath = "UI/UISelectorCurrent";
    public const string CursorName = "UISelectorCurrent";

    // The cursor's place on an element without a UISelectorProp: under its centre, at half size.
    static readonly Vector3 DefaultCursorPosition = new(0f, -30f, 0f);
    static readonly Vector3 DefaultCursorScale = new(0.5f, 0.5f, 0.5f);

    /// <summary>Navigation moves per second while a direction is held.</summary>
    public const float NavigationRepeatRate = 3f;
    /// <summary>Stick travel that counts as pushing towards a list's next or previous page.</summary>
    const float ScrollAxisThreshold = 0.2f;
    /// <summary>A circular list glides to its new item before the selection is made again.</summary>
    const float ReselectAfterScrollSeconds = 0.33f;

    static UISelector? _instance;

    static UISelector() => ProcessState.Enrol(nameof(UISelector), ResetInstance);

    /// <summary>The cursor of the current scene, set when it first runs.</summary>
    public static UISelector? Instance => _instance.IsAlive() ? _instance : null;

    public static void ResetInstance() => _instance = null;

    readonly Dictionary<GameObject, GameObject> _lastSelectPerObject = new();
    GameObject? _lastValidSelection;
    GameObject? _selectImage;
    InputPlayer _rePlayer = InputActions.Player0;
    bool _cursorActive;

    /// <summary>The event system's selection this frame, or none.</summary>
    public GameObject? CurrentSelected { get; private set; }

    /// <summary>The cursor image is shown (a key or pad button has been used in this scene).</summary>
    public bool IsCursorActive => _cursorActive;

    /// <summary>The cursor image, once made.</summary>
    public GameObject? CursorImage => _selectImage.IsAlive() ? _selectImage : null;

    static EventSystem Events => EventSystem.Current;

    protected internal override void Start()
    {
        _instance = this;
        _rePlayer = InputActions.Player0;
        _lastSelectPerObject.Clear();
        var events = Events;
        if (events.FirstSelectedGameObject.IsAlive()) events.SetSelectedGameObject(events.FirstSelectedGameObject);
        CurrentSelected = events.SelectedGameObject;
        // Counts as selected already: a popup opened with the scene must give the focus back to it.
        if (CurrentSelected != null) _lastValidSelection = CurrentSelected;
        events.RepeatRate = NavigationRepeatRate;
        reParent();
        _cursorActive = InputActions.JoystickCount > 0;
    }

    protected internal override void Update()
    {
        if (_rePlayer.GetAnyButtonDown()) _cursorActive = true;
        CurrentSelected = Events.SelectedGameObject;
        if (CurrentSelected == null) return;
        _lastValidSelection = CurrentSelected;
        reParent();
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Select(GameObject? obj)
    {
        Log.Debug("UI SELECTOR SELECT: " + obj);
        Events.SetSelectedGameObject(obj);
    }

    /// <summary>A popup takes the focus as it opens; the element it took it from is remembered for its close.</summary>
    public void SelectOnPopup(GameObject popup, GameObject? newSelect)
    {
        if (newSelect == null) return;
        if (_lastValidSelection != null)
        {
            _lastSelectPerObject[popup] = _lastValidSelection;
            Log.Debug("LAST SELECTED: " + _lastValidSelection);
        }
        Events.SetSelectedGameObject(newSelect);
    }

    /// <summary>A popup closing gives the focus back to the element it took it from (the memory stays).</summary>
    public void ReselectOnClose(GameObject popup)
    {
        if (!_lastSelectPerObject.TryGetValue(popup, out var last)) return;
        Log.Debug("RESELECT LAST: " + last);
        Select(last);
    }

    public void SetNavUp(Selectable src, Selectable dest, bool mirror) => Link(src, dest, MoveDirection.Up, mirror);
    public void SetNavDown(Selectable src, Selectable dest, bool mirror) => Link(src, dest, MoveDirection.Down, mirror);
    public void SetNavLeft(Selectable src, Selectable dest, bool mirror) => Link(src, dest, MoveDirection.Left, mirror);
    public void SetNavRight(Selectable src, Selectable dest, bool mirror) => Link(src, dest, MoveDirection.Right, mirror);

    // Only the one link changes: the rest of each element's navigation, its mode included, stays.
    static void Link(Selectable src, Selectable dest, MoveDirection dir, bool mirror)
    {
        SetLink(src, dir, dest);
        if (!mirror) return;
        var back = dir switch
        {
            MoveDirection.Up => MoveDirection.Down,
            MoveDirection.Down => MoveDirection.Up,
            MoveDirection.Left => MoveDirection.Right,
            _ => MoveDirection.Left,
        };
        SetLink(dest, back, src);
    }

    static void SetLink(Selectable s, MoveDirection dir, Selectable target)
    {
        var nav = s.Navigation;
        switch (dir)
        {
            case MoveDirection.Up: nav.SelectOnUp = target; break;
            case MoveDirection.Down: nav.SelectOnDown = target; break;
            case MoveDirection.Left: nav.SelectOnLeft = target; break;
            default: nav.SelectOnRight = target; break;
        }
        s.Navigation = nav;
    }

    /// <summary>Moves the cursor image under the selected element, making it again when it died with its last one.</summary>
    void reParent()
    {
        if (!_selectImage.IsAlive())
        {
            var template = AssetManager.Instance.LoadTemplate(CursorTemplatePath);
            if (template == null)
            {
                Log.Warning($"Focus cursor template '{CursorTemplatePath}' is missing.");
                return;
            }
            _selectImage = GameObject.Instantiate(template);
            _selectImage.Name = CursorName;
        }
        var image = _selectImage!;
        var selected = CurrentSelected;
        if (selected == null)
        {
            if (image.Transform.Parent == null && image.ActiveSelf)
            {
                Log.Debug("DESELECT");
                image.SetActive(false);
            }
            return;
        }
        if (!image.ActiveSelf && _cursorActive) image.SetActive(true);
        if (image.Transform.Parent == selected.Transform) return;
        image.Transform.SetParent(selected.Transform, false);
        var prop = selected.GetComponent<UISelectorProp>();
        image.Transform.LocalPosition = prop != null ? prop.Position : DefaultCursorPosition;
        image.Transform.LocalScale = prop != null ? prop.Scale : DefaultCursorScale;
        checkScrolling();
        image.SetActive(_cursorActive);
    }

    void checkScrolling()
    {
        var mask = _selectImage?.GetComponentInParent<Mask>();
        var selectedRect = CurrentSelected?.GetComponent<RectTransform>();
        if (mask == null || selectedRect == null) return;
        var maskRect = mask.GameObject.GetComponent<RectTransform>();
        if (maskRect == null || maskRect.Contains(selectedRect.PivotPosition)) return;
        scrollParent(mask.GameObject);
    }

    /// <summary>Pages a masked list the way the stick points: up or right goes back, down or left forward.</summary>
    void scrollParent(GameObject mask)
    {
        float v = _rePlayer.GetAxis("UIVertical"), h = _rePlayer.GetAxis("UIHorizontal");
        var circular = mask.GetComponentInChildren<ICircularList>();
        if (circular != null)
        {
            int move = v > ScrollAxisThreshold || h > ScrollAxisThreshold ? -1
                : v < -ScrollAxisThreshold || h < -ScrollAxisThreshold ? 1 : 0;
            if (move != 0)
            {
                circular.MoveContentBy(move);
                Tweens.DelayedCall(ReselectAfterScrollSeconds, () => Select(_lastValidSelection), GameObject);
            }
        }
        var film = mask.GetComponentInParent<IPagedList>();
        if (film == null) return;
        if (v > ScrollAxisThreshold || h > ScrollAxisThreshold) film.snapPrev(1);
        else if (v < -ScrollAxisThreshold || h < -ScrollAxisThreshold) film.snapNext(1);
    }
}
