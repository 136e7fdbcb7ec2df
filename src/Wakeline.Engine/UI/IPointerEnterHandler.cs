namespace Wakeline.Engine.UI;

/// <summary>A component that wants the pointer-enter event of its control.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
