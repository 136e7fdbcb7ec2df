using System.Collections.Concurrent;

namespace Wakeline.Engine.Core;

/// <summary>
/// One engine's hand-off from other threads: web completions, decoded videos and platform
/// answers are posted here and run on the engine's thread at the start of its next tick, at any
/// time scale (the game's own dispatcher is the one that stops while the game is paused). Work
/// that starts off the engine's thread holds the queue of the engine that started it, so an
/// answer never lands in a newer engine.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "It is a queue, and the name says when it runs: every tick")]
public sealed class TickQueue
{
    /// <summary>Where posts go while no engine exists; nothing drains it.</summary>
    static readonly TickQueue Detached = new();

    readonly ConcurrentQueue<Action> _queue = new();
    readonly int _engineThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The queue of the engine running on this thread, to hand to work that will finish elsewhere.
    /// Call it where the work starts, never from the worker.
    /// </summary>
    public static TickQueue Capture() => Runtime.CurrentOrNull?.TickQueue ?? Detached;

    /// <summary>True on the thread that made the engine.</summary>
    public bool IsEngineThread => Environment.CurrentManagedThreadId == _engineThreadId;

    public bool HasPending => !_queue.IsEmpty;

    /// <summary>Queue work for this engine's thread; safe from any thread.</summary>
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
