namespace Wakeline.Tests.Engine.Storage;

/// <summary>
/// The log lines of the current run written since this was made: all of the run's lines when
/// the run began after it (a test that makes its engine after its fixture).
/// </summary>
public sealed class LogWatch
{
    readonly Runtime _run = TestEngine.Ensure();
    readonly int _before = Log.Snapshot().Length;

    public IReadOnlyList<string> Errors
    {
        get
        {
            var lines = Log.Snapshot();
            int from = ReferenceEquals(Runtime.CurrentOrNull, _run) ? Math.Min(_before, lines.Length) : 0;
            return lines.Skip(from).Where(e => e.Level == Log.Level.Error).Select(e => e.Text).ToList();
        }
    }
}
