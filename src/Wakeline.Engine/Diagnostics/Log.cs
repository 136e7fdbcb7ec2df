using System.Text;

namespace Wakeline.Engine.Diagnostics;

/// <summary>
/// The game's two logs: debug (progress words, button names) and error. Lines go to
/// files in the data folder and, when verbose, to the console; never to the player.
/// Thread-safe, because web completions and audio callbacks may log off the main thread.
/// The lines kept, the open files and the listeners belong to the run that logs: engines side
/// by side (tests) each write their own.
/// </summary>
public static class Log
{
    public enum Level { Debug, Error }

    public readonly record struct Entry(Level Level, string Text);

    // One run's log; its own lock, so runs side by side never wait on each other.
    sealed class Sink
    {
        public readonly List<Entry> Entries = new();
        public StreamWriter? DebugFile;
        public StreamWriter? ErrorFile;
        public int FileFailures;
        public Action<Entry>? LineWritten;
    }

    static Sink Run => RunState.Current.Get<Sink>();

    /// <summary>Mirror every line to the console (the --verbose option); the console is the process's, so this is too.</summary>
    public static bool Verbose { get; set; }

    /// <summary>Keep lines in memory so scenario scripts can ask "was this logged".</summary>
    public static bool KeepHistory { get; set; } = true;

    /// <summary>Raised for every line of the current run, on the thread that logged it.</summary>
    public static event Action<Entry>? LineWritten
    {
        add
        {
            var sink = Run;
            lock (sink)
                sink.LineWritten += value;
        }
        remove
        {
            var sink = Run;
            lock (sink)
                sink.LineWritten -= value;
        }
    }

    /// <summary>Lines kept in memory at most; the oldest quarter goes when it is full.</summary>
    public const int MaxHistory = 20000;

    /// <summary>
    /// Open debug.log and error.log in <paramref name="folder"/> for the current run. The previous
    /// run's files become debug.1.log and error.1.log, so the lines of a run that went wrong
    /// survive one restart. Nothing behind a symbolic link is written: a link named like a log is
    /// removed, a linked folder is refused. Never throws; without files the game logs only in memory.
    /// </summary>
    public static void OpenFiles(string folder)
    {
        var sink = Run;
        lock (sink)
        {
            CloseFiles(sink);
            try
            {
                if (new DirectoryInfo(folder).LinkTarget is { } target)
                {
                    SafeConsoleError($"log files not written: {folder} is a symbolic link (to {target})");
                    return;
                }
                Directory.CreateDirectory(folder);
                sink.DebugFile = OpenRotated(folder, "debug");
                sink.ErrorFile = OpenRotated(folder, "error");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFiles(sink);
                SafeConsoleError($"log files unavailable in {folder}: {e.Message}");
            }
        }
    }

    /// <summary>Log into these streams instead of files of the data folder (tests of a failing disk).</summary>
    internal static void UseStreams(Stream debug, Stream error)
    {
        var sink = Run;
        lock (sink)
        {
            CloseFiles(sink);
            sink.DebugFile = new StreamWriter(debug, new UTF8Encoding(false)) { AutoFlush = true };
            sink.ErrorFile = new StreamWriter(error, new UTF8Encoding(false)) { AutoFlush = true };
        }
    }

    static StreamWriter OpenRotated(string folder, string name)
    {
        var current = Path.Combine(folder, name + ".log");
        var previous = Path.Combine(folder, name + ".1.log");
        var info = new FileInfo(current);
        if (info.LinkTarget is not null)
            File.Delete(current);
        else if (info.Exists && info.Length > 0)
            File.Move(current, previous, overwrite: true);
        // CreateNew never opens what someone put in the name's place meanwhile.
        if (File.Exists(current))
            File.Delete(current);
        var stream = new FileStream(current, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public static void CloseFiles()
    {
        var sink = Run;
        lock (sink)
            CloseFiles(sink);
    }

    static void CloseFiles(Sink sink)
    {
        Close(ref sink.DebugFile);
        Close(ref sink.ErrorFile);
    }

    static void Close(ref StreamWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A full disk may refuse the last buffered bytes; closing must still succeed.
        }
        file = null;
    }

    public static void Debug(string text) => Write(Level.Debug, text);

    public static void Error(string text) => Write(Level.Error, text);

    public static void Exception(string where, Exception e) => Write(Level.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    static void Write(Level level, string text)
    {
        var entry = new Entry(level, text);
        var sink = Run;
        Action<Entry>? listeners;
        lock (sink)
        {
            if (KeepHistory)
            {
                var history = sink.Entries;
                if (history.Count >= MaxHistory)
                    history.RemoveRange(0, MaxHistory / 4);
                history.Add(entry);
            }
            if (level == Level.Error)
            {
                WriteFile(sink, ref sink.ErrorFile, text, null);
                WriteFile(sink, ref sink.DebugFile, text, "ERROR ");
            }
            else
            {
                WriteFile(sink, ref sink.DebugFile, text, null);
            }
            if (Verbose)
            {
                if (level == Level.Error)
                    SafeConsoleError("[error] " + text);
                else
                    SafeConsoleOut("[debug] " + text);
            }
            listeners = sink.LineWritten;
        }
        try
        {
            listeners?.Invoke(entry);
        }
        catch (Exception e)
        {
            // A listener's fault must not turn logging into a crash.
            SafeConsoleError($"log listener failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // A full or vanished disk makes a log file fail; the game goes on with the other file and
    // the memory history, and says so once on the console.
    static void WriteFile(Sink sink, ref StreamWriter? file, string text, string? prefix)
    {
        if (file is null)
            return;
        try
        {
            if (prefix is not null)
                file.Write(prefix);
            file.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            var name = (file.BaseStream as FileStream)?.Name ?? "a log file";
            Close(ref file);
            sink.FileFailures++;
            SafeConsoleError($"log file {name} can no longer be written ({e.Message}); logging to it stops");
        }
    }

    /// <summary>Log files given up on during this run because writing them failed.</summary>
    public static int FileFailures
    {
        get
        {
            var sink = Run;
            lock (sink)
                return sink.FileFailures;
        }
    }

    static void SafeConsoleError(string text)
    {
        try
        {
            Console.Error.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to say it.
        }
    }

    static void SafeConsoleOut(string text)
    {
        try
        {
            Console.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to say it.
        }
    }

    /// <summary>True when a line logged since the last <see cref="ClearHistory"/> contains <paramref name="text"/>.</summary>
    public static bool Contains(string text)
    {
        var sink = Run;
        lock (sink)
        {
            foreach (var e in sink.Entries)
                if (e.Text.Contains(text, StringComparison.Ordinal))
                    return true;
        }
        return false;
    }

    public static Entry[] Snapshot()
    {
        var sink = Run;
        lock (sink)
            return sink.Entries.ToArray();
    }

    public static void ClearHistory()
    {
        var sink = Run;
        lock (sink)
            sink.Entries.Clear();
    }
}
