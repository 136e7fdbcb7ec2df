namespace Wakeline.Platform;

/// <summary>
/// How the stand-ins answer the game, the way the real ones do. The native class answers with a
/// message to a named scene object, delivered on the main thread at the start of the next tick
/// (never inside the call that caused it). SDK events come on the SDK's own thread (the ad SDK's
/// event thread); the game's dispatcher carries them over, as it must with the real SDKs.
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
}
