using Wakeline.Engine.Storage;

namespace Wakeline.Engine.UI;

/// <summary>
/// The font measures the UI lays text out with: the packed game fonts when they can be read
/// (headless runs too), else an estimate. Looked up again if the content folder moves. The
/// choice is the run's; the fonts read are shared, since measures never change once read.
/// </summary>
public static class TextMetrics
{
    sealed record Loaded(string Root, ITextMetrics Metrics);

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
            if (run.Loaded is { } mine && string.Equals(mine.Root, root, StringComparison.Ordinal))
                return mine.Metrics;
            var shared = Volatile.Read(ref _lastRead);
            if (shared is null || !string.Equals(shared.Root, root, StringComparison.Ordinal))
            {
                shared = new Loaded(root, (ITextMetrics?)FontMetrics.TryLoad() ?? EstimatedTextMetrics.Instance);
                Volatile.Write(ref _lastRead, shared);
            }
            run.Loaded = shared;
            return shared.Metrics;
        }
        // Null goes back to the packed fonts.
        set => RunState.Current.Get<Choice>().Set = value;
    }
}
