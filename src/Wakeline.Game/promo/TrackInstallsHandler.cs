using System.Collections;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Web;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// Tells the maker's install counter once that this installation exists: asked at every
/// hand-over from start-up until one answer says it counted, then never again.
/// </summary>
[PublishedOnWake]
public sealed class TrackInstallsHandler : Component
{
    public const string Counted = "Increased";

    // The answer is not read; a small cap keeps a wrong server from sending much.
    const long AnswerMaxBytes = 64 * 1024;

    public static TrackInstallsHandler? Instance => LiveInstance<TrackInstallsHandler>.Find();

    /// <summary>The tracking server: the run's services server; none without one.</summary>
    public string? TrackServer = ServiceLinks.Link("");

    /// <summary>Seconds the counter may take to answer.</summary>
    public float requestTimeout = 10f;

    /// <summary>Set when the counter step has ended.</summary>
    public bool isInitialized;

    public IEnumerator Initialize()
    {
        if (PlayerPrefs.HasKey(GameConstants_Orvane.INSTALLCOUNT_INCREASE))
        {
            yield return null;
            isInitialized = true;
            yield break;
        }
        using var request = WebRequest.Get(TrackServer + ServiceLinks.InstallCountPath + Uri.EscapeDataString(Application.identifier));
        request.timeout = requestTimeout;
        request.maxBytes = AnswerMaxBytes;
        yield return request.SendWebRequest();
        // Only a 2xx answer says the counter took it; anything else is asked again next start.
        if (request.error is null && request.responseCode is >= 200 and < 300)
        {
            Log.Debug("Download count increased Successfully");
            PlayerPrefs.SetString(GameConstants_Orvane.INSTALLCOUNT_INCREASE, Counted);
        }
        else
        {
            Log.Debug("Download count couldn't be increased");
        }
        isInitialized = true;
    }
}
