namespace Wakeline.Engine.UI;

/// <summary>A control that reports a click: pressed and released over it while it takes input.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable())
            return;
        onClick.Invoke();
    }
}
