namespace Platform;

/// <summary>
/// Calls <see cref="OnClick"/> when tapped: pressed and released over it, without a drag taken by something
/// else, while it is interactable. Scene files bind the click as { target, method, arg }; code adds listeners.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public BindingList OnClick = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        (OnClick ??= new BindingList()).Invoke();
    }
}
