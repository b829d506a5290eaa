using System.Numerics;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The wrap-around sibling of <see cref="ScrollFilmLayer"/>: one item at a time, turned one item per swipe or step,
/// endlessly both ways. Only three items are active: the current one in the middle of a content three viewports
/// long, its successor on one side and its predecessor on the other; after every glide the content is re-centred
/// and the three are placed again. Input is off while it glides.
/// </summary>
public sealed class CarouselFilmLayer : FilmLayer
{
    public CarouselFilmLayer()
    {
        PageSize = 1;
        SnapSpeed = 150f;
    }

    protected internal override void Awake()
    {
        _currentIndex = 0;
        _autoIndex = -1;
        _items = new List<GameObject>();
    }

    public void resetContentPos()
    {
        if (_contentTransform == null) return;
        var view = View;
        var cell = Cell;
        if (IsHorizontal)
        {
            _contentTransform.SizeDelta = new Vector2(view.X * PageSize * 3f, cell.Y);
            _contentTransform.AnchoredPosition = new Vector2(-view.X * PageSize, cell.Y);
            _snapTarget.X = 0.5f;
            if (_scrollRect != null) _scrollRect.HorizontalNormalizedPosition = 0.5f;
        }
        else
        {
            _contentTransform.SizeDelta = new Vector2(cell.X, view.Y * PageSize * 3f);
            _contentTransform.AnchoredPosition = new Vector2(-cell.X, view.Y * PageSize);
            _snapTarget.Y = 0.5f;
            if (_scrollRect != null) _scrollRect.VerticalNormalizedPosition = 0.5f;
        }
    }

    public override void DrawItems()
    {
        if (_contentLayer == null || _contentTransform == null) return;
        resetContentPos();
        _itemSize = 0;
        var content = _contentLayer.Transform;
        var size = _contentTransform.Size;
        var centre = IsHorizontal ? new Vector2(size.X / 2f, 0f) : new Vector2(0f, -size.Y / 2f);
        var found = new List<GameObject>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).GameObject;
            if (child.ActiveSelf) found.Add(child);
        }
        foreach (var child in found)
        {
            _itemSize++;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null) rect.AnchoredPosition = centre;
            _items.Add(child);
            child.SetActive(false);
        }
        onSnapEnd();
    }

    /// <summary>Re-centres and places the current item with its two neighbours; the rest are hidden.</summary>
    public void onSnapEnd()
    {
        _isScrolling = false;
        resetContentPos();
        if (_items.Count == 0 || _contentTransform == null) return;
        int n = _items.Count;
        var current = _items[_currentIndex];
        var next = _items[(_currentIndex + 1) % n];
        var previous = _items[(_currentIndex - 1 + n) % n];
        foreach (var item in _items) item.SetActive(false);
        current.SetActive(true);
        next.SetActive(true);
        previous.SetActive(true);
        var size = _contentTransform.Size;
        var cell = Cell;
        // Placed in this order: in a list of two the other item is both neighbours, and the predecessor's place wins.
        if (IsHorizontal)
        {
            Place(current, new Vector2(size.X / 2f, 0f));
            Place(next, new Vector2(size.X / 2f + cell.X, 0f));
            Place(previous, new Vector2(size.X / 2f - cell.X, 0f));
        }
        else
        {
            Place(current, new Vector2(0f, -size.Y / 2f));
            Place(next, new Vector2(0f, -size.Y / 2f - cell.Y));
            Place(previous, new Vector2(0f, -size.Y / 2f + cell.Y));
        }
    }

    static void Place(GameObject item, Vector2 at)
    {
        var rect = item.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = at;
    }

    public override void snap()
    {
        if (_contentTransform == null || _items.Count == 0) return;
        SetInputEnabled(false);
        var view = View;
        var itemPos = _items[_currentIndex].GetComponent<RectTransform>()?.AnchoredPosition ?? Vector2.Zero;
        if (IsHorizontal)
        {
            float along = itemPos.X - view.X / 2f;
            GlideTo(along, along / (2f * view.X));
        }
        else
        {
            float along = itemPos.Y + view.Y / 2f;
            GlideTo(along, along / (2f * view.Y) + 1f);
        }
    }

    public override void snapNext(int n)
    {
        _currentIndex = isLastItem() ? 0 : Math.Min(_itemSize - 1, _currentIndex + n);
        snap();
    }

    public override void snapPrev(int n)
    {
        _currentIndex = _currentIndex == 0 ? _itemSize - 1 : Math.Max(0, _currentIndex - n);
        snap();
    }

    public override int lastIndex() => _itemSize - 1;
    public override bool isLastItem() => _itemSize == _currentIndex + 1;

    // Nothing can be dragged or pressed while the list glides.
    void SetInputEnabled(bool enabled)
    {
        if (_scrollRect != null) _scrollRect.Enabled = enabled;
        var pointer = GetComponent<PointerTrigger>();
        if (pointer != null) pointer.Enabled = enabled;
        if (PrevButton != null) PrevButton.Enabled = enabled;
        if (NextButton != null) NextButton.Enabled = enabled;
    }

    protected internal override void Update()
    {
        if (_scrollRect != null && (_snapH || _snapV) && GlideStep(SnapSpeed))
        {
            onSnapEnd();
            SetInputEnabled(true);
        }
        if (_currentIndex != _autoIndex)
        {
            _autoIndex = _currentIndex;
            GameObject.SendMessage("OnAutoSelect");
        }
    }

    /// <summary>A swipe moves exactly one item, however long it is.</summary>
    protected override int ItemsDragged(float distance) => 1;
}
