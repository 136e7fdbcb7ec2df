namespace Wakeline.Engine.UI;

/// <summary>A component that wants the pointer-up event of its control.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
