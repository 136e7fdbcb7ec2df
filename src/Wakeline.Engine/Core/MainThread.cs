using System.Collections.Concurrent;

namespace Wakeline.Engine.Core;

/// <summary>
/// The engine's hand-off from other threads: web completions and platform callbacks post
/// here and run on the main thread at the start of the next tick.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = new();
    static int _mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Claim the calling thread as the main thread (the engine does this when it starts).</summary>
    public static void Claim() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Queue work for the main thread; safe from any thread.</summary>
    public static void Post(Action work) => Queue.Enqueue(work);

    public static bool HasPending => !Queue.IsEmpty;

    /// <summary>Run everything posted so far. Called by the engine once a tick.</summary>
    public static void Drain()
    {
        // Bounded by the count at entry so work that posts more work cannot starve the frame.
        int n = Queue.Count;
        while (n-- > 0 && Queue.TryDequeue(out var work))
        {
            try { work(); }
            catch (Exception e) { Log.Exception("main-thread work", e); }
        }
    }

    /// <summary>Forget queued work (a fresh engine in a test).</summary>
    public static void Clear()
    {
        while (Queue.TryDequeue(out _)) { }
    }
}
