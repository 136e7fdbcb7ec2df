namespace Wakeline.Platform.Ads;

/// <summary>The failures the network reports.</summary>
public enum AdErrorCode
{
    /// <summary>The server had no ad for this request.</summary>
    NoFill = 509,

    /// <summary>No network, no server, or the server did not answer in time or sensibly.</summary>
    NetworkError = 520,

    /// <summary>A call before <see cref="AdNetworkSdk.Init"/>, or for a unit not initialised.</summary>
    NotInitialized = 508,

    /// <summary>Show was called with no ad loaded.</summary>
    NoAdLoaded = 1023,

    /// <summary>Show was called while another ad was on screen.</summary>
    AlreadyShowing = 1036,
}
