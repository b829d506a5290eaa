namespace Starwick.Platform;

// Receivers of the event system's calls. Pointer events go to the first object, from the one hit up through its
// parents, that has a receiver of that kind, and to every such component on it; select, submit and cancel go to the
// selected object only. The order of one frame's pointer events is: exit, enter, down, begin drag, drag, up, click,
// end drag, scroll.

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }
public interface ISelectHandler { void OnSelect(PointerEventData e); }
public interface IDeselectHandler { void OnDeselect(PointerEventData e); }
public interface ISubmitHandler { void OnSubmit(PointerEventData e); }
public interface ICancelHandler { void OnCancel(PointerEventData e); }
