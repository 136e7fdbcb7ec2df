namespace Wakeline.Engine.Core;

/// <summary>
/// The engine's hand-off from other threads: web completions and platform callbacks post
/// here and run on the main thread at the start of the next tick. A view of the current
/// engine's <see cref="MainThreadQueue"/>; work that must reach the engine it was started in
/// (a request that may finish after a new engine took over) holds that engine's queue instead.
/// </summary>
public static class MainThread
{
    static MainThreadQueue Queue => Runtime.CurrentOrNull?.MainQueue ?? MainThreadQueue.Detached;

    public static bool IsMainThread => Queue.IsMainThread;

    /// <summary>Queue work for the main thread; safe from any thread.</summary>
    public static void Post(Action work) => Queue.Post(work);

    public static bool HasPending => Queue.HasPending;

    /// <summary>Run everything posted to the current engine so far (the engine does this each tick).</summary>
    public static void Drain() => Queue.Drain();

    /// <summary>The current engine's queue, for work that must come back to this engine and no later one.</summary>
    public static MainThreadQueue Capture() => Queue;
}
