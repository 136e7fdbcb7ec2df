/*
 * Test fixture that builds a runtime with the tween system installed and advances it only when a
 * test calls Frames or FramesUntil. Error lines arrive through the Log event and collect in a
 * locked list until Dispose unsubscribes.
 */
using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Tweening;

/// <summary>A fresh engine per test: objects to tween, whole ticks (60 = one second), the errors logged.</summary>
public sealed class TweenWorld : IDisposable
{
    readonly List<string> _errors = new();

    public Runtime Rt { get; }
    public TweenSystem Tweens { get; }

    public TweenWorld()
    {
        Log.ClearHistory();
        Rt = new Runtime();
        Tweens = TweenSystem.Install(Rt);
        // Subscribed last, so errors logged during setup are not collected.
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            // Returns a copy made under the lock, so a caller can go through it while more errors
            // arrive.
            lock (_errors)
                return _errors.ToArray();
        }
    }

    public GameObject Make(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return go;
    }

    public GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Rt.Tick();
    }

    /// <summary>Tick until <paramref name="done"/> holds; returns the number of ticks, or -1 after <paramref name="limit"/>.</summary>
    public int FramesUntil(Func<bool> done, int limit = 1000)
    {
        // The condition is tested only after a tick, so the smallest result is 1 even if it held
        // beforehand.
        for (int i = 1; i <= limit; i++)
        {
            Rt.Tick();
            if (done())
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Without this the static event would keep the world alive and feed it later tests' errors.
    /// </summary>
    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(Log.Entry e)
    {
        if (e.Level != Log.Level.Error)
            return;
        lock (_errors)
            _errors.Add(e.Text);
    }
}
