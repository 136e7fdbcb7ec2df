namespace Wakeline.Engine.UI;

/// <summary>The font measures the UI lays text out with; the window installs its font's.</summary>
public static class TextMetrics
{
    static ITextMetrics _current = EstimatedTextMetrics.Instance;

    public static ITextMetrics current
    {
        get => _current;
        set => _current = value ?? EstimatedTextMetrics.Instance;
    }
}
