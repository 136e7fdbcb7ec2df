using Wakeline.Engine.Diagnostics;
using Wakeline.Engine.Web;
using Wakeline.Platform.Overlay;

namespace Wakeline.Platform.Ads;

/// <summary>
/// One load from the ad server: ask /ads/load, then fetch the creative's picture, both through the
/// engine's web layer (off the main thread, bounded in time and size). The answer comes on the
/// main thread: a creative, or the error the SDK reports. Disposing drops a load still running.
/// </summary>
internal sealed class AdLoader : IDisposable
{
    /// <summary>A creative's picture is a poster, never more than this.</summary>
    public const long MaxPictureBytes = 4L * 1024 * 1024;

    readonly AdUnit _unit;
    readonly Action<AdCreative?, AdError?> _done;
    WebRequest? _request;
    bool _disposed;

    AdLoader(AdUnit unit, Action<AdCreative?, AdError?> done)
    {
        _unit = unit;
        _done = done;
    }

    /// <summary>The name the ad server knows the unit by.</summary>
    public static string UnitName(AdUnit unit) => unit switch
    {
        AdUnit.Interstitial => "interstitial",
        AdUnit.RewardedVideo => "rewarded",
        _ => "banner",
    };

    public static AdLoader Start(string server, AdUnit unit, string placement, string appKey, Action<AdCreative?, AdError?> done)
    {
        var loader = new AdLoader(unit, done);
        string url = $"{server}/ads/load?unit={UnitName(unit)}&placement={Uri.EscapeDataString(placement)}&app={Uri.EscapeDataString(appKey)}&{DeviceLanguage.Parameter}";
        loader._request = PageFetch.Text(url, loader.Answered);
        return loader;
    }

    void Answered(string? json, string? error)
    {
        if (_disposed)
            return;
        if (error is not null)
        {
            Finish(null, new AdError(AdErrorCode.NetworkError, "the ad server failed: " + error));
            return;
        }
        if (_request!.responseCode == 204)
        {
            Finish(null, new AdError(AdErrorCode.NoFill, "no fill"));
            return;
        }
        var offer = AdOffer.Parse(json, out string? problem);
        string? server = PlatformSettings.Current.ServicesUrl;
        string? pictureUrl = offer is null || server is null ? null : PageFetch.Resolve(server + "/", offer.PicturePath);
        if (offer is null || pictureUrl is null)
        {
            Finish(null, new AdError(AdErrorCode.NetworkError, "the ad server's answer is not an ad: " + (problem ?? "its picture is not a web link")));
            return;
        }
        _request.Dispose();
        _request = PageFetch.Picture(pictureUrl, texture =>
        {
            if (_disposed)
                return;
            if (texture is null)
                Finish(null, new AdError(AdErrorCode.NetworkError, $"the ad's picture {pictureUrl} did not load"));
            else
                Finish(new AdCreative(offer.Id, _unit, offer.Game, offer.Cta, offer.SkipSeconds, offer.LengthSeconds, texture), null);
        }, MaxPictureBytes);
    }

    void Finish(AdCreative? creative, AdError? error)
    {
        _request?.Dispose();
        _request = null;
        _disposed = true;
        if (error is not null)
            Log.Debug($"ads: {UnitName(_unit)} load failed: {error}");
        _done(creative, error);
    }

    public void Dispose()
    {
        _disposed = true;
        _request?.Dispose();
        _request = null;
    }
}
