/*
 * Drives the static Log through starts, linked paths, failing disks and a long run of lines.
 * OpenFiles stands for a program start: it rotates the files left by the run before, and
 * CloseFiles ends the writing so the tests can read the results. The streams, the failure count
 * and the memory history are shared by the whole process, so tests clear them or measure
 * differences.
 */
namespace Wakeline.Tests.Engine.Storage;

/// <summary>The log files in the data folder: kept across one restart, never written through a link, never fatal.</summary>
public sealed class LogFileTests : IDisposable
{
    readonly TempFolder _temp = new();

    string Logs => _temp.File("logs");

    public void Dispose()
    {
        // Closing comes first because the static log would otherwise keep files open in a folder
        // that is being disposed.
        Log.CloseFiles();
        _temp.Dispose();
    }

    [Fact]
    public void A_start_keeps_the_previous_runs_logs_as_the_first_generation()
    {
        Log.OpenFiles(Logs);
        Log.Error("prefs.json damaged in run one");
        Log.Debug("run one");
        // Each further OpenFiles moves the debug log along by one: after the third, debug.log
        // holds run three and debug.1.log run two.
        Log.OpenFiles(Logs);
        Log.Debug("run two");
        Log.OpenFiles(Logs);
        Log.Debug("run three");
        Log.CloseFiles();

        Assert.Equal("run three", File.ReadAllText(Path.Combine(Logs, "debug.log")).Trim());
        Assert.Equal("run two", File.ReadAllText(Path.Combine(Logs, "debug.1.log")).Trim());
        // Run two wrote no error, so its empty error log did not push run one's out.
        Assert.Contains("damaged in run one", File.ReadAllText(Path.Combine(Logs, "error.1.log")));
    }

    [Fact]
    public void A_linked_logs_folder_is_not_followed()
    {
        var elsewhere = _temp.File("elsewhere");
        Directory.CreateDirectory(elsewhere);
        var precious = Path.Combine(elsewhere, "debug.log");
        File.WriteAllText(precious, "not the game's");
        Directory.CreateSymbolicLink(Logs, elsewhere);

        Log.OpenFiles(Logs);
        Log.Debug("a line");
        Log.CloseFiles();

        Assert.Equal("not the game's", File.ReadAllText(precious));
        // The listing also shows that no rotated or new file was put in the linked folder.
        Assert.Equal(["debug.log"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void A_log_file_that_is_a_link_is_replaced_not_written_through()
    {
        var precious = _temp.File("precious.txt");
        File.WriteAllText(precious, "keep me");
        Directory.CreateDirectory(Logs);
        File.CreateSymbolicLink(Path.Combine(Logs, "debug.log"), precious);

        Log.OpenFiles(Logs);
        Log.Debug("a line");
        Log.CloseFiles();

        Assert.Equal("keep me", File.ReadAllText(precious));
        // A null LinkTarget means the name now belongs to a plain file and the link itself is
        // gone.
        Assert.Null(new FileInfo(Path.Combine(Logs, "debug.log")).LinkTarget);
        Assert.Equal("a line", File.ReadAllText(Path.Combine(Logs, "debug.log")).Trim());
    }

    [Fact]
    public void A_full_disk_under_the_logs_never_throws_and_the_lines_stay_in_memory()
    {
        Log.ClearHistory();
        // /dev/full is a Linux device that opens normally but fails writes with a "no space"
        // error.
        using var full1 = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        using var full2 = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        Log.UseStreams(full1, full2);
        // The counter may already hold failures from other tests, so only the rise is compared.
        int failuresBefore = Log.FileFailures;

        for (int i = 0; i < 5; i++)
        {
            Log.Debug("debug line " + i);
            Log.Error("error line " + i);
            Log.Exception("fatal", new InvalidOperationException("again"));
        }
        Log.CloseFiles();

        Assert.True(Log.Contains("error line 4"));
        // Fifteen log calls raise the count by two, matching the two streams, not once for each
        // lost line.
        Assert.Equal(2, Log.FileFailures - failuresBefore);
    }

    [Fact]
    public void The_memory_history_is_capped_and_keeps_the_newest_lines()
    {
        Log.ClearHistory();
        for (int i = 0; i < Log.MaxHistory + 10; i++)
            Log.Debug("line " + i);

        var kept = Log.Snapshot();
        // The lower bound leaves room for dropping old lines in blocks, as long as at least half
        // the cap remains.
        Assert.InRange(kept.Length, Log.MaxHistory / 2, Log.MaxHistory);
        Assert.Equal("line " + (Log.MaxHistory + 9), kept[^1].Text);
        Log.ClearHistory();
    }
}
