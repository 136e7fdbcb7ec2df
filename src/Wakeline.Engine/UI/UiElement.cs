namespace Wakeline.Engine.UI;

/// <summary>
/// A graphic as its canvas shows it: the combined opacity of the canvas groups above it, and
/// whether those groups let it take input and catch the pointer.
/// </summary>
public readonly record struct UiElement(Graphic graphic, float groupAlpha, bool interactable, bool blocksRaycasts);
