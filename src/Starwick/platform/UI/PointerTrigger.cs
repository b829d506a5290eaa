/*
 * Routes the UI events an object receives to actions registered at run time, so behaviour can be
 * attached without writing a component for it. Each handler method only translates its event into
 * a PointerEventType and passes it to Run, which invokes the callbacks of the matching entries in
 * list order. The Triggers list is the only state and can be edited at any moment, even from
 * inside a running action.
 */
namespace Starwick.Platform;

public enum PointerEventType
{
    PointerEnter, PointerExit, PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Scroll,
    Select, Deselect, Submit, Cancel,
}

/// <summary>Runs its entries' actions for the pointer events of its object (press feedback, swipes over pad buttons).</summary>
public sealed class PointerTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler,
    ISelectHandler, IDeselectHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// The type is fixed at construction, while the callback can take further listeners later.
    /// Several entries may share one type, and then each of them runs.
    /// </summary>
    public sealed class Entry(PointerEventType type)
    {
        public PointerEventType Type { get; } = type;
        public UiEvent<PointerEventData> Callback { get; } = new();
    }

    public List<Entry> Triggers { get; } = new();

    /// <summary>A new entry running the action.</summary>
    public Entry Add(PointerEventType type, Action<PointerEventData> action)
    {
        // The returned entry is the handle that Remove needs: Entry defines no equality of its
        // own, so the list finds it by reference.
        var e = new Entry(type);
        e.Callback.AddListener(action);
        Triggers.Add(e);
        return e;
    }

    public bool Remove(Entry entry) => Triggers.Remove(entry);
    public void Clear() => Triggers.Clear();

    void Run(PointerEventType type, PointerEventData e)
    {
        if (!IsActiveAndEnabled) return;
        // By index over a count fixed at entry: an action may remove entries (RemoveTriggers on press).
        int n = Triggers.Count;
        // Both bounds matter. With two entries, one appended by the first action lands at index 2
        // and waits for the next event, while the check against the live Count stops the index
        // running past a list that an action has shortened or cleared.
        for (int i = 0; i < n && i < Triggers.Count; i++)
            if (Triggers[i].Type == type) Triggers[i].Callback.Invoke(e);
    }

    public void OnPointerEnter(PointerEventData e) => Run(PointerEventType.PointerEnter, e);
    public void OnPointerExit(PointerEventData e) => Run(PointerEventType.PointerExit, e);
    public void OnPointerDown(PointerEventData e) => Run(PointerEventType.PointerDown, e);
    public void OnPointerUp(PointerEventData e) => Run(PointerEventType.PointerUp, e);
    public void OnPointerClick(PointerEventData e) => Run(PointerEventType.PointerClick, e);
    public void OnBeginDrag(PointerEventData e) => Run(PointerEventType.BeginDrag, e);
    public void OnDrag(PointerEventData e) => Run(PointerEventType.Drag, e);
    public void OnEndDrag(PointerEventData e) => Run(PointerEventType.EndDrag, e);
    public void OnScroll(PointerEventData e) => Run(PointerEventType.Scroll, e);
    public void OnSelect(PointerEventData e) => Run(PointerEventType.Select, e);
    public void OnDeselect(PointerEventData e) => Run(PointerEventType.Deselect, e);
    public void OnSubmit(PointerEventData e) => Run(PointerEventType.Submit, e);
    public void OnCancel(PointerEventData e) => Run(PointerEventType.Cancel, e);
}
