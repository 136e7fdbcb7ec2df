namespace Wakeline.Game.Promo;

/// <summary>The video-ad refresh: the board shows only once a refresh has ended well.</summary>
[PublishedOnWake]
public sealed class GifAdLoadingHandler : Component
{
    public static GifAdLoadingHandler? Instance => LiveInstance<GifAdLoadingHandler>.Find();

    /// <summary>True once a refresh has ended without a failed download; the video board shows only then.</summary>
    public bool isDownloaded;
}
