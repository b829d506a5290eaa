using System.Numerics;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The game's paged list, on a scroll-rect object: lays the children of "Viewport/Content" out in equal cells,
/// PageSize to a viewport, and after every drag or step glides the content until one item index sits at the
/// reference cell (MainIndex). Tells the components on its object "OnScrollSnap" at every snap and "OnAutoSelect"
/// when the item under the scroll position changes (with IsAutoSelect).
/// </summary>
public sealed class ScrollFilmLayer : Component
{
    const float ArriveWithin = 0.001f;
    const float AutoSelectWithin = 0.05f;
    const float WrapSpeedUp = 10f;
    const float StretchInset = 10f;

    public bool DrawImmediately = true;
    public int PageSize = 3;
    /// <summary>−1: no reference cell, the last reachable index shows the last full page.</summary>
    public int MainIndex;
    public bool IsAutoSelect;
    public bool IsHorizontal = true;
    public bool IsInfinite;
    public float Threshold = 10f;
    public float SnapSpeed = 100f;
    public Button? PrevButton, NextButton;

    int _currentIndex, _autoIndex, _itemSize;
    GameObject? _viewPort, _contentLayer;
    RectTransform? _viewTransform, _contentTransform;
    ScrollRect? _scrollRect;
    Vector2 _contentStartPos, _contentEndPos, _snapTarget;
    List<GameObject> _items = new();
    bool _isScrolling, _snapH, _snapV, _snapInf;

    public int CurrentIndex => _currentIndex;
    public int AutoIndex => _autoIndex;
    public int ItemCount => _itemSize;
    public bool IsScrolling => _isScrolling;
    public bool IsGliding => _snapH || _snapV;
    public bool IsWrapGlide => _snapInf;
    public Vector2 SnapTarget => _snapTarget;

    protected internal override void Awake()
    {
        _snapInf = false;
        _currentIndex = 0;
        _items = new List<GameObject>();
    }

    protected internal override void Start()
    {
        _viewPort = Transform.Find("Viewport")?.GameObject;
        _contentLayer = _viewPort?.Transform.Find("Content")?.GameObject;
        _viewTransform = _viewPort?.GetComponent<RectTransform>();
        _contentTransform = _contentLayer?.GetComponent<RectTransform>();
        _scrollRect = GetComponent<ScrollRect>();
        if (DrawImmediately) DrawItems();
    }

    Vector2 Cell => _viewTransform == null ? Vector2.Zero : _viewTransform.Size / PageSize;

    public void DrawItems()
    {
        if (_contentTransform == null || _contentLayer == null) return;
        var cell = Cell;
        float c = IsHorizontal ? cell.X : cell.Y;
        _itemSize = 0;
        float p = c / 2f + (MainIndex >= 0 ? MainIndex * c : 0f);
        var content = _contentLayer.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            _itemSize++;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null)
            {
                rect.AnchoredPosition = IsHorizontal ? new Vector2(p, 0f) : new Vector2(0f, -p);
                if (rect.AnchorMin.X != rect.AnchorMax.X)
                {
                    rect.OffsetMin = new Vector2(StretchInset, rect.OffsetMin.Y);
                    rect.OffsetMax = new Vector2(-StretchInset, rect.OffsetMax.Y);
                }
            }
            _items.Add(child);
            p += c;
        }
        float length = p - c / 2f + (MainIndex >= 0 ? (PageSize - 1 - MainIndex) * c : 0f);
        var ct = _contentTransform;
        if (IsHorizontal)
        {
            if (ct.AnchorMin.Y != ct.AnchorMax.Y)
            {
                ct.SizeDelta = new Vector2(length, 0f);
                ct.AnchoredPosition = Vector2.Zero;
            }
            else
            {
                ct.SizeDelta = new Vector2(length, cell.Y);
                ct.AnchoredPosition = new Vector2(0f, ct.Size.Y / 2f);
            }
        }
        else
        {
            if (ct.AnchorMin.X != ct.AnchorMax.X)
            {
                ct.SizeDelta = new Vector2(0f, length);
                ct.AnchoredPosition = Vector2.Zero;
            }
            else
            {
                ct.SizeDelta = new Vector2(cell.X, length);
                ct.AnchoredPosition = new Vector2(-ct.Size.X / 2f, 0f);
            }
        }
        snap();
        if (_scrollRect?.VerticalScrollbar != null) _scrollRect.VerticalScrollbar.Size = 0f;
    }

    // ---- stepping

    public void snap()
    {
        if (_contentTransform == null || _viewTransform == null) return;
        var cell = Cell;
        var content = _contentTransform.Size;
        var view = _viewTransform.Size;
        float along;
        if (IsHorizontal)
        {
            _snapH = true;
            along = _currentIndex * cell.X;
            // A list no longer than its viewport cannot scroll: it rests at its start.
            float hidden = content.X - view.X;
            _snapTarget.X = hidden > 0f ? along / hidden : 0f;
        }
        else
        {
            _snapV = true;
            along = _currentIndex * cell.Y;
            float hidden = content.Y - view.Y;
            _snapTarget.Y = hidden > 0f ? 1f - along / hidden : 1f;
        }
        var pos = _contentTransform.AnchoredPosition;
        if (IsHorizontal) pos.X = along;
        else pos.Y = along;
        _contentStartPos = pos;
        _contentEndPos = pos;
        GameObject.SendMessage("OnScrollSnap");
    }

    public void snapNext(int pages)
    {
        if (!isLastItem()) _currentIndex = Math.Min(lastIndex(), _currentIndex + pages);
        else if (IsInfinite)
        {
            _currentIndex = 0;
            _snapInf = true;
        }
        snap();
    }

    public void snapPrev(int pages)
    {
        if (_currentIndex != 0) _currentIndex = Math.Max(0, _currentIndex - pages);
        else if (IsInfinite)
        {
            _currentIndex = Math.Max(0, lastIndex());
            _snapInf = true;
        }
        snap();
    }

    /// <summary>Callers pass a valid index: it is not clamped.</summary>
    public void SnapToIndex(int index)
    {
        _isScrolling = false;
        _currentIndex = index;
        snap();
    }

    public bool isFirstItem() => _currentIndex == 0;

    public int lastIndex() => MainIndex == -1 ? _itemSize - PageSize : _itemSize - 1;

    public bool isLastItem() => _currentIndex == Math.Max(0, lastIndex());

    public List<GameObject> GetItems() => _items;

    public GameObject? GetCurrentItem() => (uint)_currentIndex < (uint)_items.Count ? _items[_currentIndex] : null;

    public GameObject? GetAutoItem() => (uint)_autoIndex < (uint)_items.Count ? _items[_autoIndex] : null;

    public void setButtonsEnabled(bool enabled) => FilmButtons.SetEnabled(GameObject, _contentLayer?.Transform, enabled);

    public void onSnapEnd() => _isScrolling = false;

    public void addItems() { }

    // ---- glide

    protected internal override void Update()
    {
        if (_scrollRect == null) return;
        // Real time, as the scroll rect itself: lists glide while the game is frozen.
        float t = SnapSpeed * _scrollRect.Elasticity * Time.UnscaledDeltaTime;
        if (_snapInf) t *= WrapSpeedUp;
        t = Math.Clamp(t, 0f, 1f);
        bool arrivedH = false, arrivedV = false;
        if (_snapH)
        {
            float h = float.Lerp(_scrollRect.HorizontalNormalizedPosition, _snapTarget.X, t);
            _scrollRect.HorizontalNormalizedPosition = h;
            if (MathF.Abs(h - _snapTarget.X) < ArriveWithin)
            {
                _snapH = false;
                arrivedH = true;
            }
        }
        if (_snapV)
        {
            float v = float.Lerp(_scrollRect.VerticalNormalizedPosition, _snapTarget.Y, t);
            _scrollRect.VerticalNormalizedPosition = v;
            if (MathF.Abs(v - _snapTarget.Y) < ArriveWithin)
            {
                _snapV = false;
                arrivedV = true;
            }
        }
        if (arrivedV || arrivedH)
        {
            _snapInf = false;
            _isScrolling = false;
        }
        if (IsAutoSelect) AutoSelect();
    }

    // Reads the horizontal position whatever the axis.
    void AutoSelect()
    {
        if (_contentTransform == null || _viewTransform == null || _scrollRect == null) return;
        float hidden = _contentTransform.Size.X - _viewTransform.Size.X;
        if (hidden <= 0f) return;
        float h = _scrollRect.HorizontalNormalizedPosition, cell = Cell.X;
        for (int i = 0; i < _itemSize; i++)
        {
            if (MathF.Abs(h - i * cell / hidden) < AutoSelectWithin && i != _autoIndex)
            {
                _autoIndex = i;
                GameObject.SendMessage("OnAutoSelect");
            }
        }
    }

    // ---- drag

    public void OnTouchBegan()
    {
        if (_contentTransform == null) return;
        _contentStartPos = _contentTransform.AnchoredPosition;
        _isScrolling = true;
        _snapH = _snapV = false;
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
        var view = _viewTransform.Size;
        float c = (IsHorizontal ? view.X : view.Y) / PageSize;
        setButtonsEnabled(true);
        if (d > Threshold) snapNext((int)MathF.Ceiling(d / c));
        else if (d < -Threshold) snapPrev(-(int)MathF.Floor(d / c));
        else snap();
    }

    /// <summary>Positive towards later items.</summary>
    float DragDistance => IsHorizontal ? _contentStartPos.X - _contentEndPos.X : _contentEndPos.Y - _contentStartPos.Y;
}
