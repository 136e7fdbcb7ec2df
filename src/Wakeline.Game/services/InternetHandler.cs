using System.Collections;
using Wakeline.Engine.Web;
using Wakeline.Platform;

namespace Wakeline.Game.Services;

/// <summary>
/// The start-up connectivity probe: a GET of the server's connectivity page, given
/// <see cref="timeOut"/> seconds of game time. One probe per run: the timer is never reset.
/// </summary>
[PublishedOnWake]
public sealed class InternetHandler : Component
{
    // The page is one short word; anything much longer is not our server.
    const long PingMaxBytes = 4 * 1024;

    public static InternetHandler? Instance => LiveInstance<InternetHandler>.Find();

    public float timeOut = 10f;
    public float timer;
    public bool failed;

    /// <summary>Probe, then call <paramref name="action"/> with true only when the page answered in time.</summary>
    public IEnumerator CheckInternetConnection(Action<bool> action)
    {
        string? link = ServiceLinks.Link(ServiceLinks.PingPath);
        if (PlatformSettings.Current.Offline || link is null)
        {
            Log.Debug(link is null ? "internet: no services server, offline" : "internet: offline (--offline)");
            action(false);
            yield break;
        }
        using var request = WebRequest.Get(link);
        // The game-time limit decides; the request's own, a little longer, only keeps a stalled
        // server from holding the connection should the game clock stop.
        request.timeout = timeOut + 2f;
        request.maxBytes = PingMaxBytes;
        request.SendWebRequest();
        while (!request.isDone)
        {
            if (timer > timeOut)
            {
                failed = true;
                break;
            }
            timer += Time.deltaTime;
            yield return null;
        }
        bool online = request.isDone && request.error is null && !failed;
        if (failed)
            request.Abort();
        Log.Debug(online ? "internet: available" : $"internet: not available ({(failed ? "no answer in time" : request.error)})");
        action(online);
    }
}
