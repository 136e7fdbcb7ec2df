namespace Wakeline.Engine.UI;

/// <summary>A component that wants the pointer-exit event of its control.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
