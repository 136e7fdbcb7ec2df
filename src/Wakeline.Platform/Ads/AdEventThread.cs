using System.Collections.Concurrent;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Platform.Ads;

/// <summary>
/// The SDK's own thread for its events. One thread for the whole process, so the events of a run
/// reach the game one at a time and in the order they were raised, never on the engine's main
/// thread; an exception from the game's handler is logged and the next event still goes out.
/// Each event carries the context of the engine that raised it, so what its handler logs or
/// posts goes to that engine, whichever engine raised the event before or after it.
/// </summary>
internal static class AdEventThread
{
    sealed record Event(string Name, Action Call, ExecutionContext? Context, Count Owner);

    // The events of one run raised and not yet handed over.
    sealed class Count
    {
        public int Value;
    }

    static readonly BlockingCollection<Event> Queue = new();
    static readonly Lazy<Thread> Worker = new(StartWorker, LazyThreadSafetyMode.ExecutionAndPublication);
    static readonly ContextCallback Deliver = static state => Run((Event)state!);

    /// <summary>The current run's events raised and not yet handed to the game.</summary>
    public static int Pending => Volatile.Read(ref RunState.Current.Get<Count>().Value);

    /// <summary>Raise an event of <paramref name="owner"/>'s SDK; called on that engine's thread.</summary>
    public static void Raise(Runtime owner, string name, Action call)
    {
        _ = Worker.Value;
        var count = owner.State.Get<Count>();
        Interlocked.Increment(ref count.Value);
        Queue.Add(new Event(name, call, ExecutionContext.Capture(), count));
    }

    static Thread StartWorker()
    {
        var thread = new Thread(Loop) { IsBackground = true, Name = "AdNetworkSdk events" };
        // Started without the context of whichever engine happened to raise first: the thread
        // belongs to no engine, each event brings its own.
        thread.UnsafeStart();
        return thread;
    }

    static void Loop()
    {
        foreach (var e in Queue.GetConsumingEnumerable())
        {
            if (e.Context is { } context)
                ExecutionContext.Run(context, Deliver, e);
            else
                Run(e);
        }
    }

    static void Run(Event e)
    {
        try { e.Call(); }
        catch (Exception ex) { Log.Exception($"ad SDK event {e.Name}", ex); }
        finally { Interlocked.Decrement(ref e.Owner.Value); }
    }
}
