namespace Wakeline.Engine.UI;

/// <summary>
/// The font measures the UI lays text out with: the packed game fonts when they can be read
/// (headless runs too), else an estimate.
/// </summary>
public static class TextMetrics
{
    static ITextMetrics? _current;

    public static ITextMetrics current
    {
        get => _current ??= (ITextMetrics?)FontMetrics.TryLoad() ?? EstimatedTextMetrics.Instance;
        set => _current = value;
    }
}
