/*
 * Names the pointer events by which EventTrigger selects entries to call.
 */
namespace Wakeline.Engine.UI;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
}
