/*
 * Places the active children of the content in a row or column and turns an item index into a
 * scroll position. DrawItems measures and lays out the cells, sizes the content to match and calls
 * snap; snapNext and snapPrev change _currentIndex and call snap as well. snap only sets the
 * target through GlideTo, and Update moves towards it frame by frame with GlideStep. The index,
 * item count and scroll flags are shared with the FilmLayer base. Awake must run before DrawItems,
 * because it creates the item list.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The game's paged list, on a scroll-rect object: lays the children of "Viewport/Content" out in equal cells,
/// PageSize to a viewport, and after every drag or step glides the content until one item index sits at the
/// reference cell (MainIndex; −1: no reference cell, the last reachable index shows the last full page). Tells the components on its object "OnScrollSnap" at every snap and "OnAutoSelect"
/// when the item under the scroll position changes (with IsAutoSelect).
/// </summary>
public sealed class ScrollFilmLayer : FilmLayer
{
    /// <summary>
    /// Measured in normalized scroll position, so it is 5% of the whole scroll range and not a
    /// distance in pixels.
    /// </summary>
    const float AutoSelectWithin = 0.05f;
    const float WrapSpeedUp = 10f;
    const float StretchInset = 10f;

    public bool IsAutoSelect;
    public bool IsInfinite;

    /// <summary>
    /// True from a wrap between the two ends until its glide finishes; Update uses the faster speed
    /// meanwhile.
    /// </summary>
    bool _snapInf;

    public bool IsWrapGlide => _snapInf;

    protected internal override void Awake()
    {
        _snapInf = false;
        _currentIndex = 0;
        _items = new List<GameObject>();
    }

    public override void DrawItems()
    {
        if (_contentTransform == null || _contentLayer == null) return;
        var cell = Cell;
        float c = IsHorizontal ? cell.X : cell.Y;
        _itemSize = 0;
        // Centre of the first cell. With a reference cell, MainIndex empty cells come first, so
        // that item 0 can rest there.
        float p = c / 2f + (MainIndex >= 0 ? MainIndex * c : 0f);
        var content = _contentLayer.Transform;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i).GameObject;
            // Inactive children take no cell and are not counted, so item indices can differ from
            // child indices.
            if (!child.ActiveSelf) continue;
            _itemSize++;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null)
            {
                rect.AnchoredPosition = IsHorizontal ? new Vector2(p, 0f) : new Vector2(0f, -p);
                // A child stretched across the width takes its x extent from its offsets, so this
                // replaces the x set above and leaves 10 units free on each side.
                if (rect.AnchorMin.X != rect.AnchorMax.X)
                {
                    rect.OffsetMin = new Vector2(StretchInset, rect.OffsetMin.Y);
                    rect.OffsetMax = new Vector2(-StretchInset, rect.OffsetMax.Y);
                }
            }
            _items.Add(child);
            p += c;
        }
        // p now lies half a cell past the end of the last item. With c 100, PageSize 3, MainIndex
        // 1 and 4 items, p runs from 150 to 550 and the length is 500 + 100 = 600. A viewport of
        // 300 then hides 300, exactly the three steps from index 0 to 3.
        float length = p - c / 2f + (MainIndex >= 0 ? (PageSize - 1 - MainIndex) * c : 0f);
        var ct = _contentTransform;
        if (IsHorizontal)
        {
            // Across the scroll axis, stretched anchors with a size delta of 0 follow the parent;
            // otherwise the content is one cell thick. The size is set first because the position
            // is computed from it.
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
        // Must follow the sizing above, since snap reads the content's size.
        snap();
        if (_scrollRect?.VerticalScrollbar != null) _scrollRect.VerticalScrollbar.Size = 0f;
    }

    // ---- stepping

    public override void snap()
    {
        if (_contentTransform == null || _viewTransform == null) return;
        var cell = Cell;
        var content = _contentTransform.Size;
        var view = _viewTransform.Size;
        // A list no longer than its viewport cannot scroll: it rests at its start.
        if (IsHorizontal)
        {
            float along = _currentIndex * cell.X, hidden = content.X - view.X;
            GlideTo(along, hidden > 0f ? along / hidden : 0f);
        }
        else
        {
            float along = _currentIndex * cell.Y, hidden = content.Y - view.Y;
            // A vertical position of 1 is the top, so the fraction is reversed. Index 1 with cell
            // 100 and 300 hidden gives 2/3 here, but 1/3 in a horizontal list.
            GlideTo(along, hidden > 0f ? 1f - along / hidden : 1f);
        }
    }

    public override void snapNext(int pages)
    {
        // Steps stop at the last index, and only a call made when already there wraps. From index
        // 3 with last index 4, a step of 3 lands on 4.
        if (!isLastItem()) _currentIndex = Math.Min(lastIndex(), _currentIndex + pages);
        else if (IsInfinite)
        {
            _currentIndex = 0;
            _snapInf = true;
        }
        snap();
    }

    public override void snapPrev(int pages)
    {
        if (_currentIndex != 0) _currentIndex = Math.Max(0, _currentIndex - pages);
        else if (IsInfinite)
        {
            _currentIndex = Math.Max(0, lastIndex());
            _snapInf = true;
        }
        snap();
    }

    /// <summary>
    /// Negative when fewer items than a page exist: 2 items with PageSize 3 give -1. Callers clamp
    /// it to 0, or, as in snapNext, check isLastItem first.
    /// </summary>
    public override int lastIndex() => MainIndex == -1 ? _itemSize - PageSize : _itemSize - 1;

    public override bool isLastItem() => _currentIndex == Math.Max(0, lastIndex());

    public void onSnapEnd() => _isScrolling = false;

    public void addItems() { }

    // ---- glide

    protected internal override void Update()
    {
        if (_scrollRect == null) return;
        // The wrap speed holds until GlideStep returns true; then both flags are cleared together.
        if (GlideStep(_snapInf ? SnapSpeed * WrapSpeedUp : SnapSpeed))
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
            // With cell 100 and 400 hidden, items sit at 0, 0.25, 0.5 and so on: 0.27 selects item
            // 1, while 0.35 matches none and keeps the previous selection. Storing the index
            // before the message limits it to one per change.
            if (MathF.Abs(h - i * cell / hidden) < AutoSelectWithin && i != _autoIndex)
            {
                _autoIndex = i;
                GameObject.SendMessage("OnAutoSelect");
            }
        }
    }

    // ---- drag

    public override void OnTouchBegan()
    {
        base.OnTouchBegan();
        if (_contentTransform != null) _snapH = _snapV = false;
    }

    /// <summary>
    /// Rounds up to whole items: with a viewport of 300 and PageSize 3 an item is 100 long, so a
    /// drag of 10 counts as 1 and one of 120 as 2.
    /// </summary>
    protected override int ItemsDragged(float distance) => (int)MathF.Ceiling(distance / ((IsHorizontal ? View.X : View.Y) / PageSize));
}
