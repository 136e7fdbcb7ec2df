namespace Wakeline.Engine.Storage;

/// <summary>
/// Whether the player's progress is reaching the disk. The stores report here when a save
/// fails or succeeds again, so the game can tell the player once, in its own window, instead of
/// the failure living only in a log nobody reads. What it knows belongs to the current run.
/// </summary>
public static class SaveHealth
{
    sealed class Health
    {
        public readonly HashSet<string> Failing = new(StringComparer.Ordinal);
        public bool EverFailed;
    }

    static Health Run => RunState.Current.Get<Health>();

    /// <summary>True while at least one store cannot save.</summary>
    public static bool IsFailing
    {
        get
        {
            var run = Run;
            lock (run)
                return run.Failing.Count > 0;
        }
    }

    /// <summary>True once any save has failed during this run, even if it later succeeded.</summary>
    public static bool EverFailed
    {
        get
        {
            var run = Run;
            lock (run)
                return run.EverFailed;
        }
    }

    /// <summary>A save of <paramref name="what"/> (a file path) failed.</summary>
    public static void ReportFailure(string what)
    {
        var run = Run;
        lock (run)
        {
            run.Failing.Add(what);
            run.EverFailed = true;
        }
    }

    /// <summary>A save of <paramref name="what"/> reached the disk.</summary>
    public static void ReportSuccess(string what)
    {
        var run = Run;
        lock (run)
            run.Failing.Remove(what);
    }
}
