using Wakeline.Engine.Storage;

namespace Wakeline.Engine.UI;

/// <summary>
/// The font measures the UI lays text out with: the packed game fonts when they can be read
/// (headless runs too), else an estimate. Looked up again if the content folder moves.
/// </summary>
public static class TextMetrics
{
    static ITextMetrics? _set;
    static ITextMetrics? _loaded;
    static string? _loadedFrom;

    public static ITextMetrics current
    {
        get
        {
            if (_set is not null)
                return _set;
            var root = Content.Root;
            if (_loaded is null || !string.Equals(_loadedFrom, root, StringComparison.Ordinal))
            {
                _loaded = (ITextMetrics?)FontMetrics.TryLoad() ?? EstimatedTextMetrics.Instance;
                _loadedFrom = root;
            }
            return _loaded;
        }
        // Null goes back to the packed fonts.
        set => _set = value;
    }
}
