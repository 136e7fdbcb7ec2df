namespace Wakeline.Engine.UI;

/// <summary>
/// One pointer's press as the handlers see it. The event system keeps one per pointer and reuses
/// it, so handlers must copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer ids from here on are key shortcuts acting as pointers.</summary>
    public const int FirstKeyPointerId = 1000;

    public int pointerId { get; internal set; }
    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Where the press started.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The control that took the press, while it is held.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The control under the pointer when the event was raised.</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>The key that stands in for the pointer, for shortcut presses.</summary>
    public KeyCode key { get; internal set; }

    public bool isKeyShortcut => pointerId >= FirstKeyPointerId;

    public PointerEventData(int pointerId) => this.pointerId = pointerId;
}
