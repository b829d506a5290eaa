namespace Starwick.Platform;

/// <summary>A selectable that runs its OnClick actions when clicked or submitted while interactable.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e.Button == 0) Press();
    }

    public virtual void OnSubmit(PointerEventData e) => Press();

    void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
