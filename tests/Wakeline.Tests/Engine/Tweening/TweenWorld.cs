/*
 * Creates a Runtime with the tween system installed and collects error lines from the static Log.
 * Hold it in a using: Dispose removes the log handler, which would otherwise outlive the test.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

/// <summary>A fresh engine per test: objects to tween, whole ticks (60 = one second), the errors logged.</summary>
public sealed class TweenWorld : TestStage, IDisposable
{
    readonly List<string> _errors = new();

    public override Runtime Rt { get; }
    public TweenSystem Tweens { get; }

    public TweenWorld()
    {
        Rt = new Runtime();
        Tweens = TweenSystem.Install(Rt);
        Log.LineWritten += OnLine;
    }

    public IReadOnlyList<string> Errors
    {
        // Returns a copy made under the lock, so asserts can walk it while OnLine adds more.
        get
        {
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
        // Keeps the child's local values, so it sits at the parent's origin.
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go;
    }

    public void Dispose() => Log.LineWritten -= OnLine;

    void OnLine(Log.Entry e)
    {
        if (e.Level != Log.Level.Error)
            return;
        lock (_errors)
            _errors.Add(e.Text);
    }
}
