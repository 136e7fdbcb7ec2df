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
    static readonly List<Entry> History = new();
    static StreamWriter? _debugFile;
    static StreamWriter? _errorFile;

    /// <summary>Mirror every line to the console (the --verbose option).</summary>
    public static bool Verbose { get; set; }

    /// <summary>Keep lines in memory so scenario scripts can ask "was this logged".</summary>
    public static bool KeepHistory { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<Entry>? LineWritten;

    /// <summary>Open the log files in <paramref name="folder"/>; earlier files are replaced.</summary>
    public static void OpenFiles(string folder)
    {
        lock (Gate)
        {
            CloseFiles();
            try
            {
                Directory.CreateDirectory(folder);
                _debugFile = new StreamWriter(Path.Combine(folder, "debug.log"), false, new UTF8Encoding(false)) { AutoFlush = true };
                _errorFile = new StreamWriter(Path.Combine(folder, "error.log"), false, new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"log files unavailable in {folder}: {e.Message}");
            }
        }
    }

    public static void CloseFiles()
    {
        lock (Gate)
        {
            _debugFile?.Dispose();
            _errorFile?.Dispose();
            _debugFile = null;
            _errorFile = null;
        }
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
                History.Add(entry);
            if (level == Level.Error)
            {
                _errorFile?.WriteLine(text);
                _debugFile?.WriteLine("ERROR " + text);
            }
            else
            {
                _debugFile?.WriteLine(text);
            }
            if (Verbose)
            {
                if (level == Level.Error)
                    Console.Error.WriteLine("[error] " + text);
                else
                    Console.WriteLine("[debug] " + text);
            }
        }
        LineWritten?.Invoke(entry);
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
