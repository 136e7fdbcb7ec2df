using System.Collections.Concurrent;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Platform.Ads;

/// <summary>
/// The SDK's own thread for its events. One thread for the whole process, so the events of a run
/// reach the game one at a time and in the order they were raised, never on the engine's main
/// thread; an exception from the game's handler is logged and the next event still goes out.
/// </summary>
internal static class AdEventThread
{
    static readonly BlockingCollection<(string Name, Action Call)> Queue = new();
    static readonly Lazy<Thread> Worker = new(StartWorker, LazyThreadSafetyMode.ExecutionAndPublication);
    static int _pending;

    /// <summary>Events raised and not yet handed to the game.</summary>
    public static int Pending => Volatile.Read(ref _pending);

    public static void Raise(string name, Action call)
    {
        _ = Worker.Value;
        Interlocked.Increment(ref _pending);
        Queue.Add((name, call));
    }

    static Thread StartWorker()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "AdNetworkSdk events" };
        thread.Start();
        return thread;
    }

    static void Run()
    {
        foreach (var (name, call) in Queue.GetConsumingEnumerable())
        {
            try { call(); }
            catch (Exception e) { Log.Exception($"ad SDK event {name}", e); }
            finally { Interlocked.Decrement(ref _pending); }
        }
    }
}
