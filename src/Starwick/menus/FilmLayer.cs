using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The drag and snap both paged lists share, on a scroll-rect object whose children of "Viewport/Content" are the
/// items: a drag past the threshold steps the list (how far is the list's own), a shorter one snaps it back, and a
/// snap glides the scroll position to its target in real time (lists glide while the game is frozen). The
/// components on its object are told "OnScrollSnap" at every snap.
/// </summary>
public abstract class FilmLayer : Component, IPagedList
{
    const float ArriveWithin = 0.001f;

    public bool DrawImmediately = true;
    public int PageSize = 3;
    public int MainIndex;
    public bool IsHorizontal = true;
    /// <summary>A drag shorter than this (reference pixels) only snaps back.</summary>
    public float Threshold = 10f;
    /// <summary>How fast a snap glides, with the scroll rect's elasticity.</summary>
    public float SnapSpeed = 100f;
    public Button? PrevButton, NextButton;

    protected int _currentIndex, _autoIndex, _itemSize;
    protected GameObject? _viewPort, _contentLayer;
    protected RectTransform? _viewTransform, _contentTransform;
    protected ScrollRect? _scrollRect;
    protected Vector2 _contentStartPos, _contentEndPos, _snapTarget;
    protected List<GameObject> _items = new();
    protected bool _isScrolling, _snapH, _snapV;

    public int CurrentIndex => _currentIndex;
    public int AutoIndex => _autoIndex;
    public int ItemCount => _itemSize;
    public bool IsScrolling => _isScrolling;
    public bool IsGliding => _snapH || _snapV;
    public Vector2 SnapTarget => _snapTarget;

    protected internal override void Start()
    {
        _viewPort = Transform.Find("Viewport")?.GameObject;
        _contentLayer = _viewPort?.Transform.Find("Content")?.GameObject;
        _viewTransform = _viewPort?.GetComponent<RectTransform>();
        _contentTransform = _contentLayer?.GetComponent<RectTransform>();
        _scrollRect = GetComponent<ScrollRect>();
        if (DrawImmediately) DrawItems();
    }

    protected Vector2 View => _viewTransform?.Size ?? Vector2.Zero;
    protected Vector2 Cell => View / PageSize;

    public abstract void DrawItems();

    public abstract void snap();

    public abstract void snapNext(int pages);

    public abstract void snapPrev(int pages);

    public abstract int lastIndex();

    public abstract bool isLastItem();

    /// <summary>Callers pass a valid index: it is not clamped.</summary>
    public void SnapToIndex(int index)
    {
        _isScrolling = false;
        _currentIndex = index;
        snap();
    }

    public bool isFirstItem() => _currentIndex == 0;

    public List<GameObject> GetItems() => _items;

    public GameObject? GetCurrentItem() => (uint)_currentIndex < (uint)_items.Count ? _items[_currentIndex] : null;

    public GameObject? GetAutoItem() => (uint)_autoIndex < (uint)_items.Count ? _items[_autoIndex] : null;

    public void setButtonsEnabled(bool enabled) => FilmButtons.SetEnabled(GameObject, _contentLayer?.Transform, enabled);

    /// <summary>Starts the glide to a scroll position (0 … 1 on the list's axis) for content moved this far along it.</summary>
    protected void GlideTo(float along, float target)
    {
        if (_contentTransform == null) return;
        var pos = _contentTransform.AnchoredPosition;
        if (IsHorizontal)
        {
            _snapH = true;
            _snapTarget.X = target;
            pos.X = along;
        }
        else
        {
            _snapV = true;
            _snapTarget.Y = target;
            pos.Y = along;
        }
        _contentStartPos = pos;
        _contentEndPos = pos;
        GameObject.SendMessage("OnScrollSnap");
    }

    /// <summary>One step of the glide at the given rate; true when it arrived in this step.</summary>
    protected bool GlideStep(float rate)
    {
        if (_scrollRect == null) return false;
        float t = Math.Clamp(rate * _scrollRect.Elasticity * Time.UnscaledDeltaTime, 0f, 1f);
        bool arrived = false;
        if (_snapH) _scrollRect.HorizontalNormalizedPosition = Approach(_scrollRect.HorizontalNormalizedPosition, _snapTarget.X, t, ref _snapH, ref arrived);
        if (_snapV) _scrollRect.VerticalNormalizedPosition = Approach(_scrollRect.VerticalNormalizedPosition, _snapTarget.Y, t, ref _snapV, ref arrived);
        return arrived;
    }

    static float Approach(float from, float to, float t, ref bool gliding, ref bool arrived)
    {
        float at = float.Lerp(from, to, t);
        if (MathF.Abs(at - to) < ArriveWithin)
        {
            gliding = false;
            arrived = true;
        }
        return at;
    }

    // ---- drag

    public virtual void OnTouchBegan()
    {
        if (_contentTransform == null) return;
        _contentStartPos = _contentTransform.AnchoredPosition;
        _isScrolling = true;
    }

    public void OnTouchMoved()
    {
        if (_contentTransform == null) return;
        if (_itemSize > PageSize || MainIndex != -1) _contentEndPos = _contentTransform.AnchoredPosition;
        if (MathF.Abs(DragDistance) >= Threshold) setButtonsEnabled(false);
    }

    public void OnTouchEnded()
    {
        if (!_isScrolling || _viewTransform == null) return;
        _isScrolling = false;
        float d = DragDistance;
        setButtonsEnabled(true);
        if (d > Threshold) snapNext(ItemsDragged(d));
        else if (d < -Threshold) snapPrev(ItemsDragged(-d));
        else snap();
    }

    /// <summary>How many items a released drag of this length (past the threshold) steps.</summary>
    protected abstract int ItemsDragged(float distance);

    /// <summary>Positive towards later items.</summary>
    protected float DragDistance => IsHorizontal ? _contentStartPos.X - _contentEndPos.X : _contentEndPos.Y - _contentStartPos.Y;
}
