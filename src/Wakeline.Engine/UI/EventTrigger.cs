namespace Wakeline.Engine.UI;

/// <summary>
/// Calls actions on pointer events of its control, for controls that act while held (a throttle
/// presses on down and lets go on up).
/// </summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public List<EventTriggerEntry> triggers { get; } = new();

    /// <summary>Add an action for <paramref name="type"/> (a new entry, or the existing one's list).</summary>
    public void Add(EventTriggerType type, Action call) => Add(type, _ => call());

    public void Add(EventTriggerType type, Action<PointerEventData> call)
    {
        foreach (var e in triggers)
            if (e.eventID == type)
            {
                e.callback.AddListener(call);
                return;
            }
        var entry = new EventTriggerEntry(type);
        entry.callback.AddListener(call);
        triggers.Add(entry);
    }

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);
    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    void Raise(EventTriggerType type, PointerEventData data)
    {
        for (int i = 0; i < triggers.Count; i++)
            if (triggers[i].eventID == type)
                triggers[i].callback.Invoke(data);
    }
}
