using System.Collections;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Game.Core;

namespace Wakeline.Game.Services;

/// <summary>
/// The service layer's hand-off to the main thread: any thread posts work, and the dispatcher on
/// the service object runs it every 0.01 s of game time, calls with an argument first, each list
/// in the order of posting. While the game clock is stopped nothing runs and the work waits.
/// </summary>
public sealed class MainThread : Component
{
    static readonly object callsLock = new();
    static readonly object functionsLock = new();
    static List<CallInfo> calls = new();
    static List<Func> functions = new();
    static readonly WaitForSeconds Pause = new(0.01f);

    static SceneInstance<MainThread> _instance;

    public static MainThread? Instance => _instance.Get();

    /// <summary>Posted work not yet run, both lists together.</summary>
    public static int Pending
    {
        get
        {
            lock (callsLock)
                lock (functionsLock)
                    return calls.Count + functions.Count;
        }
    }

    /// <summary>From any thread: run <paramref name="func"/> on the main thread at the next pass.</summary>
    public static void Call(Func func)
    {
        ArgumentNullException.ThrowIfNull(func);
        lock (functionsLock)
            functions.Add(func);
    }

    /// <summary>From any thread: run <paramref name="func"/> with <paramref name="parameter"/> at the next pass.</summary>
    public static void Call(Function func, object? parameter)
    {
        ArgumentNullException.ThrowIfNull(func);
        var info = new CallInfo(func, parameter);
        lock (callsLock)
            calls.Add(info);
    }

    protected override void Awake() => _instance.Register(this);

    protected override void OnDestroy() => _instance.Forget(this);

    protected override void Start()
    {
        // Work posted before the dispatcher ran belongs to no one yet: it is dropped.
        lock (callsLock)
            calls = new List<CallInfo>();
        lock (functionsLock)
            functions = new List<Func>();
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
        while (true)
        {
            CallInfo head;
            lock (callsLock)
            {
                if (calls.Count == 0)
                    return;
                head = calls[0];
            }
            // Run with the lock released, so the callback may post more.
            try { head.Execute(); }
            catch (Exception e) { Log.Exception("posted call", e); }
            lock (callsLock)
                calls.RemoveAt(0);
        }
    }

    static void DrainFunctions()
    {
        while (true)
        {
            Func head;
            lock (functionsLock)
            {
                if (functions.Count == 0)
                    return;
                head = functions[0];
            }
            try { head(); }
            catch (Exception e) { Log.Exception("posted call", e); }
            lock (functionsLock)
                functions.RemoveAt(0);
        }
    }
}
