namespace Wakeline.Engine.UI;

/// <summary>A component that wants the pointer-click event of its control.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
