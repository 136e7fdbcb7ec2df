using System.Collections.Concurrent;
using System.Text;

namespace Wakeline.Engine.Diagnostics;

/// <summary>
/// The game's two logs: debug (progress words, button names) and error. Lines go to
/// files in the data folder and, when verbose, to the console; never to the player.
/// Thread-safe, because web completions and audio callbacks may log off the main thread.
/// </summary>
public static class Log
{
    public enum Level { Debug, Error }

    public readonly record struct Entry(Level Level, string Text);

    static readonly object Gate = new();
    static StreamWriter? _debugFile;
    static StreamWriter? _errorFile;

    /// <summary>Mirror every line to the console (the --verbose option).</summary>
    public static bool Verbose { get; set; }

    // The lines kept in memory belong to the run that logged them: a new engine starts with none.
    sealed class Lines
    {
        public readonly List<Entry> Entries = new();
    }

    static List<Entry> History => RunState.Current.Get<Lines>().Entries;

    /// <summary>Keep lines in memory so scenario scripts can ask "was this logged".</summary>
    public static bool KeepHistory { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<Entry>? LineWritten;

    /// <summary>Lines kept in memory at most; the oldest quarter goes when it is full.</summary>
    public const int MaxHistory = 20000;

    /// <summary>
    /// Open debug.log and error.log in <paramref name="folder"/>. The previous run's files become
    /// debug.1.log and error.1.log, so the lines of a run that went wrong survive one restart.
    /// Nothing behind a symbolic link is written: a link named like a log is removed, a linked
    /// folder is refused. Never throws; without files the game logs only in memory.
    /// </summary>
    public static void OpenFiles(string folder)
    {
        lock (Gate)
        {
            CloseFiles();
            try
            {
                if (new DirectoryInfo(folder).LinkTarget is { } target)
                {
                    SafeConsoleError($"log files not written: {folder} is a symbolic link (to {target})");
                    return;
                }
                Directory.CreateDirectory(folder);
                _debugFile = OpenRotated(folder, "debug");
                _errorFile = OpenRotated(folder, "error");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseFiles();
                SafeConsoleError($"log files unavailable in {folder}: {e.Message}");
            }
        }
    }

    /// <summary>Log into these streams instead of files of the data folder (tests of a failing disk).</summary>
    internal static void UseStreams(Stream debug, Stream error)
    {
        lock (Gate)
        {
            CloseFiles();
            _debugFile = new StreamWriter(debug, new UTF8Encoding(false)) { AutoFlush = true };
            _errorFile = new StreamWriter(error, new UTF8Encoding(false)) { AutoFlush = true };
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
        lock (Gate)
        {
            Close(ref _debugFile);
            Close(ref _errorFile);
        }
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
        lock (Gate)
        {
            if (KeepHistory)
            {
                var history = History;
                if (history.Count >= MaxHistory)
                    history.RemoveRange(0, MaxHistory / 4);
                history.Add(entry);
            }
            if (level == Level.Error)
            {
                WriteFile(ref _errorFile, text, null);
                WriteFile(ref _debugFile, text, "ERROR ");
            }
            else
            {
                WriteFile(ref _debugFile, text, null);
            }
            if (Verbose)
            {
                if (level == Level.Error)
                    SafeConsoleError("[error] " + text);
                else
                    SafeConsoleOut("[debug] " + text);
            }
        }
        try
        {
            LineWritten?.Invoke(entry);
        }
        catch (Exception e)
        {
            // A listener's fault must not turn logging into a crash.
            SafeConsoleError($"log listener failed: {e.GetType().Name}: {e.Message}");
        }
    }

    // A full or vanished disk makes a log file fail; the game goes on with the other file and
    // the memory history, and says so once on the console.
    static void WriteFile(ref StreamWriter? file, string text, string? prefix)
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
            FileFailures++;
            SafeConsoleError($"log file {name} can no longer be written ({e.Message}); logging to it stops");
        }
    }

    /// <summary>Log files given up on during this run because writing them failed.</summary>
    public static int FileFailures { get; private set; }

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
        lock (Gate)
        {
            foreach (var e in History)
                if (e.Text.Contains(text, StringComparison.Ordinal))
                    return true;
        }
        return false;
    }

    public static Entry[] Snapshot()
    {
        lock (Gate)
            return History.ToArray();
    }

    public static void ClearHistory()
    {
        lock (Gate)
            History.Clear();
    }
}
