namespace Wakeline.Platform.Overlay;

/// <summary>
/// A tap on a button that moves under the finger (a sheet still sliding in) lands where a touch
/// screen would put it: on the button as it stands at the release, at the spot of the button
/// that was pressed. The event system clicks only when the release is over the button on screen;
/// this gives the click it misses when the button slid away. A button that stood still gets
/// nothing from here, so dragging off it still lets go without a click.
/// </summary>
public sealed class MovingTap : Component, IPointerDownHandler, IPointerUpHandler
{
    Vector2 _centreAtPress;
    bool _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = !eventData.isKeyShortcut;
        _centreAtPress = EventSystem.CentreOf(gameObject);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_held)
            return;
        _held = false;
        var moved = EventSystem.CentreOf(gameObject) - _centreAtPress;
        if (moved == Vector2.Zero || GetComponent<Button>() is not { } button)
            return;
        // Over the button on screen: the event system's own click follows.
        if (EventSystem.RaycastReceiver(eventData.position) == gameObject)
            return;
        if (EventSystem.RaycastReceiver(eventData.position + moved) == gameObject)
            button.OnPointerClick(eventData);
    }
}
