namespace Wakeline.Platform;

/// <summary>
/// How the stand-ins answer the game, the way the real ones do. The native class answers with a
/// message to a named scene object, delivered on the main thread at the start of the next tick
/// (never inside the call that caused it). SDKs raise their events on a worker thread; the game's
/// dispatcher carries them over, as it must with the real SDKs.
/// </summary>
public static class PlatformCallbacks
{
    /// <summary>Call <paramref name="method"/>(<paramref name="argument"/>) on the active object named <paramref name="target"/>.</summary>
    public static void SendMessage(string? target, string method, string argument)
    {
        if (string.IsNullOrEmpty(target))
        {
            Log.Error($"native answer {method}(\"{argument}\") has no target: \"Initilize\" was not called");
            return;
        }
        // Captured here, where the answer is made: it is delivered to this engine and no later one.
        TickQueue.Capture().Post(() =>
        {
            var go = GameObject.Find(target);
            if (go is null)
            {
                Log.Error($"native answer {method}(\"{argument}\"): no active object named \"{target}\"");
                return;
            }
            Log.Debug($"native answer {target}.{method}(\"{argument}\")");
            go.SendMessage(method, argument);
        });
    }

    /// <summary>Raise an SDK event off the main thread; exceptions from the game's handler are logged.</summary>
    public static void RaiseOnWorker(string what, Action raise)
    {
        ThreadPool.QueueUserWorkItem(static state =>
        {
            var (name, call) = ((string, Action))state!;
            try { call(); }
            catch (Exception e) { Log.Exception($"SDK event {name}", e); }
        }, (what, raise));
    }
}
