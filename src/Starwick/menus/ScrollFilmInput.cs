using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// Hands the pointer to a paged list on the same object: a drag moves it and snaps it to a page when released, and
/// each notch of the mouse wheel steps it by one item.
/// </summary>
public sealed class ScrollFilmInput : Component
{
    ScrollFilmLayer? _film;

    protected internal override void Awake()
    {
        _film = GetComponent<ScrollFilmLayer>();
        // The wheel steps the list itself; the scroll rect must not move the content as well.
        if (GetComponent<ScrollRect>() is { } rect) rect.ScrollSensitivity = 0f;
        var trigger = GetComponent<PointerTrigger>() ?? GameObject.AddComponent<PointerTrigger>();
        trigger.Add(PointerEventType.BeginDrag, _ => _film?.OnTouchBegan());
        trigger.Add(PointerEventType.Drag, _ => _film?.OnTouchMoved());
        trigger.Add(PointerEventType.EndDrag, _ => _film?.OnTouchEnded());
        trigger.Add(PointerEventType.Scroll, e => Wheel(e.ScrollDelta));
    }

    /// <summary>A wheel turn away from the user (positive) shows earlier items.</summary>
    public void Wheel(float delta)
    {
        if (_film == null || delta == 0f) return;
        if (delta > 0f) _film.snapPrev(1);
        else _film.snapNext(1);
    }
}
