namespace Wakeline.Engine.UI;

/// <summary>A component that wants the pointer-down event of its control.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
