namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Where the 1280 x 720 canvas sits in the window: scaled to fit and centred, with bars on the
/// longer side. Canvas units have their origin at the lower left; window pixels at the upper left.
/// </summary>
public readonly record struct Viewport(int WindowWidth, int WindowHeight)
{
    public float Scale => MathF.Min(WindowWidth / (float)Screen.ReferenceWidth, WindowHeight / (float)Screen.ReferenceHeight);
    public float OffsetX => (WindowWidth - Screen.ReferenceWidth * Scale) / 2f;
    public float OffsetY => (WindowHeight - Screen.ReferenceHeight * Scale) / 2f;
    public float Width => Screen.ReferenceWidth * Scale;
    public float Height => Screen.ReferenceHeight * Scale;

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (Screen.ReferenceHeight - canvas.Y) * Scale);

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, Screen.ReferenceHeight - (window.Y - OffsetY) / Scale);
}
