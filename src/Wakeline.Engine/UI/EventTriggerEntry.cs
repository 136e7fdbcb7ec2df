namespace Wakeline.Engine.UI;

/// <summary>One pointer event of an <see cref="EventTrigger"/> and what it calls.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerType eventID { get; set; }
    public UiEvent<PointerEventData> callback { get; } = new();

    public EventTriggerEntry(EventTriggerType eventID) => this.eventID = eventID;
}
