namespace Starwick.Platform;

/// <summary>
/// A screen overlay of UI elements. A root canvas covers the window at Screen.ReferenceWidth × Screen.ReferenceHeight
/// reference pixels (1280 × 720 at 16:9; it always holds 1280 × 720 whole); canvases draw in SortingOrder (then in the order they were enabled), each over the
/// world. A canvas inside another one draws with its parent unless OverrideSorting gives it a slot of its own.
/// </summary>
public sealed class Canvas : Component
{
    int _sortingOrder;

    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    public bool OverrideSorting { get; set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public static float ScaleFactor => Input.ReferenceScale;

    public RectTransform RectTransform { get; private set; } = null!;

    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>Draws in a slot of its own: a root, or an override-sorted nested canvas.</summary>
    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;
    internal int EnableOrder;

    protected internal override void Awake() => RectTransform = UiElement.EnsureRect(GameObject);
    protected internal override void OnEnable()
    {
        UiScene.Of(GameObject.World).AddCanvas(this);
        EventSystem.Of(GameObject.World);
    }

    protected internal override void OnDisable() => UiScene.Of(GameObject.World).RemoveCanvas(this);
}
