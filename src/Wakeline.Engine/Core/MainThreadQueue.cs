using System.Collections.Concurrent;

namespace Wakeline.Engine.Core;

/// <summary>One engine's queue of work posted from other threads, drained at the start of each of its ticks.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "It is a queue, and the name says whose")]
public sealed class MainThreadQueue
{
    /// <summary>Where posts go while no engine exists; nothing drains it.</summary>
    internal static readonly MainThreadQueue Detached = new();

    readonly ConcurrentQueue<Action> _queue = new();
    readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that made the engine.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public bool HasPending => !_queue.IsEmpty;

    /// <summary>Queue work for this engine's main thread; safe from any thread.</summary>
    public void Post(Action work) => _queue.Enqueue(work);

    /// <summary>Run everything posted so far. Called by the engine once a tick (and by a test that plays the engine).</summary>
    public void Drain()
    {
        // Bounded by the count at entry so work that posts more work cannot starve the frame.
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Log.Exception("main-thread work", e); }
        }
    }
}
