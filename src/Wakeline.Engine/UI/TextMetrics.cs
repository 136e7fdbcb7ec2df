using Wakeline.Engine.Storage;

namespace Wakeline.Engine.UI;

/// <summary>
/// The font measures the UI lays text out with: the packed game fonts when they can be read
/// (headless runs too), else an estimate. Looked up again if the content folder moves. The
/// choice is the run's; the fonts read are shared, since measures never change once read.
/// </summary>
public static class TextMetrics
{
    sealed record Loaded(string Root, Func<ITextMetrics?> Loader, ITextMetrics Metrics);

    static Func<ITextMetrics?> _loader = FontMetrics.TryLoad;

    /// <summary>
    /// How the packed fonts become measures, null when they cannot be read. The engine alone reads
    /// its Latin fonts; a host with the text shaper installs the shaper's, so that headless runs
    /// lay text out exactly as the window draws it.
    /// </summary>
    public static Func<ITextMetrics?> Loader
    {
        get => Volatile.Read(ref _loader);
        set => Volatile.Write(ref _loader, value ?? FontMetrics.TryLoad);
    }

    sealed class Choice
    {
        public ITextMetrics? Set;
        public Loaded? Loaded;
    }

    // The fonts read last, so a new run on the same content does not read them again.
    static Loaded? _lastRead;

    public static ITextMetrics current
    {
        get
        {
            var run = RunState.Current.Get<Choice>();
            if (run.Set is not null)
                return run.Set;
            var root = Content.Root;
            var loader = Loader;
            if (run.Loaded is { } mine && string.Equals(mine.Root, root, StringComparison.Ordinal) && mine.Loader == loader)
                return mine.Metrics;
            var shared = Volatile.Read(ref _lastRead);
            if (shared is null || !string.Equals(shared.Root, root, StringComparison.Ordinal) || shared.Loader != loader)
            {
                shared = new Loaded(root, loader, loader() ?? EstimatedTextMetrics.Instance);
                Volatile.Write(ref _lastRead, shared);
            }
            run.Loaded = shared;
            return shared.Metrics;
        }
        // Null goes back to the packed fonts.
        set => RunState.Current.Get<Choice>().Set = value;
    }
}
