namespace Wakeline.Engine.Storage;

/// <summary>
/// Whether the player's progress is reaching the disk. The stores report here when a save
/// fails or succeeds again, so the game can tell the player once, in its own window, instead of
/// the failure living only in a log nobody reads.
/// </summary>
public static class SaveHealth
{
    static readonly object Gate = new();
    static readonly HashSet<string> Failing = new(StringComparer.Ordinal);

    /// <summary>True while at least one store cannot save.</summary>
    public static bool IsFailing
    {
        get
        {
            lock (Gate)
                return Failing.Count > 0;
        }
    }

    /// <summary>True once any save has failed during this run, even if it later succeeded.</summary>
    public static bool EverFailed { get; private set; }

    /// <summary>A save of <paramref name="what"/> (a file path) failed.</summary>
    public static void ReportFailure(string what)
    {
        lock (Gate)
        {
            Failing.Add(what);
            EverFailed = true;
        }
    }

    /// <summary>A save of <paramref name="what"/> reached the disk.</summary>
    public static void ReportSuccess(string what)
    {
        lock (Gate)
            Failing.Remove(what);
    }

    /// <summary>Forget everything (a new run in a test).</summary>
    public static void ResetForNewRun()
    {
        lock (Gate)
        {
            Failing.Clear();
            EverFailed = false;
        }
    }
}
