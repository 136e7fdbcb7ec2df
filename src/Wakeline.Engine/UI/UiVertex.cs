namespace Wakeline.Engine.UI;

/// <summary>A corner of a UI triangle: position in the element's rectangle space, texture coordinate from the lower left.</summary>
public record struct UiVertex(Vector2 position, Vector2 uv);
