using System.Collections;

namespace Wakeline.Game.Services;

/// <summary>
/// The service layer's hand-off to the main thread: any thread posts work, and the dispatcher on
/// the service object runs it every 0.01 s of game time, calls with an argument first, each list
/// in the order of posting. While the game clock is stopped nothing runs and the work waits.
/// </summary>
[PublishedOnWake]
public sealed class MainThread : Component
{
    static readonly WaitForSeconds Pause = new(0.01f);

    // Posted work belongs to the run it was posted in.
    sealed class Posted
    {
        public readonly object CallsLock = new();
        public readonly object FunctionsLock = new();
        public List<CallInfo> Calls = new();
        public List<Func> Functions = new();
    }

    static Posted Run => RunState.Current.Get<Posted>();

    public static MainThread? Instance => LiveInstance<MainThread>.Find();

    /// <summary>Posted work not yet run, both lists together.</summary>
    public static int Pending
    {
        get
        {
            var run = Run;
            lock (run.CallsLock)
                lock (run.FunctionsLock)
                    return run.Calls.Count + run.Functions.Count;
        }
    }

    /// <summary>From any thread: run <paramref name="func"/> on the main thread at the next pass.</summary>
    public static void Call(Func func)
    {
        ArgumentNullException.ThrowIfNull(func);
        var run = Run;
        lock (run.FunctionsLock)
            run.Functions.Add(func);
    }

    /// <summary>From any thread: run <paramref name="func"/> with <paramref name="parameter"/> at the next pass.</summary>
    public static void Call(Function func, object? parameter) => Add(Run, func, parameter);

    /// <summary>
    /// From any thread: run <paramref name="func"/> with <paramref name="parameter"/> at the next
    /// pass of <paramref name="engine"/>'s dispatcher. For a worker's callback, which has no engine
    /// of its own to ask: its owner took the engine when it started the work.
    /// </summary>
    public static void Call(Runtime engine, Function func, object? parameter)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Add(engine.State.Get<Posted>(), func, parameter);
    }

    static void Add(Posted run, Function func, object? parameter)
    {
        ArgumentNullException.ThrowIfNull(func);
        var info = new CallInfo(func, parameter);
        lock (run.CallsLock)
            run.Calls.Add(info);
    }

    protected override void Start()
    {
        // Work posted before the dispatcher ran belongs to no one yet: it is dropped.
        var run = Run;
        lock (run.CallsLock)
            run.Calls = new List<CallInfo>();
        lock (run.FunctionsLock)
            run.Functions = new List<Func>();
        StartCoroutine(Executer());
    }

    static IEnumerator Executer()
    {
        while (true)
        {
            DrainCalls();
            DrainFunctions();
            yield return Pause;
        }
    }

    // The two drains are written out: one generic drain over both lists cost an allocation a
    // pass, and this runs every frame of the race.
    static void DrainCalls()
    {
        var run = Run;
        while (true)
        {
            CallInfo head;
            lock (run.CallsLock)
            {
                if (run.Calls.Count == 0)
                    return;
                head = run.Calls[0];
            }
            // Run with the lock released, so the callback may post more.
            try { head.Execute(); }
            catch (Exception e) { Log.Exception("posted call", e); }
            lock (run.CallsLock)
                run.Calls.RemoveAt(0);
        }
    }

    static void DrainFunctions()
    {
        var run = Run;
        while (true)
        {
            Func head;
            lock (run.FunctionsLock)
            {
                if (run.Functions.Count == 0)
                    return;
                head = run.Functions[0];
            }
            try { head(); }
            catch (Exception e) { Log.Exception("posted call", e); }
            lock (run.FunctionsLock)
                run.Functions.RemoveAt(0);
        }
    }
}
