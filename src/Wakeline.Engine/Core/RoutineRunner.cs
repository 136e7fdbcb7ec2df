using System.Collections;

namespace Wakeline.Engine.Core;

/// <summary>
/// Runs stepwise routines. A routine's first step runs at once; each later step runs when its
/// wait is over. Routines end with their component, or when its object goes inactive.
/// </summary>
internal sealed class RoutineRunner
{
    readonly Runtime _rt;
    readonly WalkList<Coroutine> _running = new(static co => co.isDone);

    public RoutineRunner(Runtime rt) => _rt = rt;

    public int Count => _running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        // The caller still gets a handle, already done, so a routine that waits on it is not held
        // up.
        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Error($"routine not started: \"{owner.name}\" is inactive or destroyed");
            co.isDone = true;
            return co;
        }
        co.stack.Push(routine);
        Step(co);
        if (!co.isDone)
        {
            _running.Add(co);
        }
        return co;
    }

    /// <summary>
    /// Only marks the routine, so it can be called in the middle of a walk or from the routine's
    /// own step.
    /// </summary>
    public static void Stop(Coroutine? co)
    {
        if (co is null)
            return;
        co.isDone = true;
        co.stack.Clear();
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
            if (_running[i] is { } co && ReferenceEquals(co.owner, owner))
                Stop(co);
    }

    /// <summary>Advance every routine whose wait is over (the per-frame pass).</summary>
    public void Tick()
    {
        // Routines end in many places (a last step, a stop, a dead owner): look for them after every pass.
        _running.NoteDeath();
        OwnedWalk.Run(_running, new Pass(this, endOfFrame: false));
    }

    /// <summary>Resume routines that waited for the end of the frame.</summary>
    public void EndOfFrame()
    {
        _running.NoteDeath();
        OwnedWalk.Run(_running, new Pass(this, endOfFrame: true));
    }

    /// <summary>
    /// One pass over the routines: the per-frame one resumes those whose wait is over, the one at
    /// the end of the frame those that waited for it. A routine ends when its owner is destroyed
    /// or its object goes inactive.
    /// </summary>
    readonly struct Pass(RoutineRunner runner, bool endOfFrame) : IOwnedWork<Coroutine>
    {
        public GameObject? LiveOwner(Coroutine co) => co.owner is { IsDestroyed: false } o ? o.gameObject : null;

        public void Drop(Coroutine co) => Stop(co);

        public void WhileInactive(Coroutine co) => Stop(co);

        public void Run(Coroutine co)
        {
            if ((co.wait == Coroutine.WaitKind.EndOfFrame) != endOfFrame)
                return;
            // A wait never ends in the frame it began; the end of that frame is the one exception.
            if (endOfFrame || (runner._rt.Clock.frameCount > co.waitFrame && runner.Ready(co)))
                runner.Step(co);
        }
    }

    bool Ready(Coroutine co) => co.wait switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.GameTime => _rt.Clock.time >= co.resumeAt,
        Coroutine.WaitKind.RealTime => _rt.Clock.unscaledTime >= co.resumeAt,
        Coroutine.WaitKind.Custom => !((CustomYieldInstruction)co.waitOn!).keepWaiting,
        Coroutine.WaitKind.Operation => ((IAsyncOperation)co.waitOn!).isDone,
        Coroutine.WaitKind.Routine => ((Coroutine)co.waitOn!).isDone,
        _ => false,
    };

    /// <summary>
    /// Example: an outer routine yields an inner one, which starts at once and yields
    /// WaitForSeconds of 2 at time 10. The first later frame with time at or past 12 resumes the
    /// inner; when it ends it is popped and the outer goes on in the same call.
    /// </summary>
    void Step(Coroutine co)
    {
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception($"routine of {co.owner?.GetType().Name} on \"{co.owner?.name}\"", e);
                Stop(co);
                return;
            }
            // The step may have stopped its own routine, which cleared the stack, so the Pop below
            // would throw.
            if (co.isDone)
                return;
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.stack.Push(nested);
                continue;
            }
            SetWait(co, y);
            // Waiting on a routine that has already ended costs no frame.
            if (co.wait == Coroutine.WaitKind.Routine && ((Coroutine)co.waitOn!).isDone)
                continue;
            return;
        }
        co.isDone = true;
    }

    void SetWait(Coroutine co, object? y)
    {
        co.waitOn = null;
        // Tick compares this with the current frame, so even a wait of zero seconds resumes no
        // earlier than the next frame.
        co.waitFrame = _rt.Clock.frameCount;
        switch (y)
        {
            case WaitForSeconds w:
                co.wait = Coroutine.WaitKind.GameTime;
                co.resumeAt = _rt.Clock.time + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                co.wait = Coroutine.WaitKind.RealTime;
                co.resumeAt = _rt.Clock.unscaledTime + w.seconds;
                break;
            case WaitForEndOfFrame:
                co.wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case CustomYieldInstruction c:
                co.wait = Coroutine.WaitKind.Custom;
                co.waitOn = c;
                break;
            case Coroutine other:
                co.wait = Coroutine.WaitKind.Routine;
                co.waitOn = other;
                break;
            case IAsyncOperation op:
                co.wait = Coroutine.WaitKind.Operation;
                co.waitOn = op;
                break;
            // Null and unrecognised values both mean one frame.
            default:
                co.wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }
}
