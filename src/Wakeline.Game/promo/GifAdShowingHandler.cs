using System.Collections;
using Wakeline.Engine.Video;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// The video-ad board: plays the cached video of the promoted game on a framed board, and a tap
/// opens that game's store page. The board's frame stays folded away while the video prepares;
/// a video that cannot be played (no file, not a video) hides the whole panel.
/// </summary>
[PublishedOnWake]
public sealed class GifAdShowingHandler : Component
{
    public static GifAdShowingHandler? Instace => LiveInstance<GifAdShowingHandler>.Find();

    /// <summary>Shows the video's frames; its parent is the frame folded away while preparing.</summary>
    public RawImage? board;
    public VideoPlayer? videoPlayer;
    public Text? GameName;

    /// <summary>True once the video has started playing.</summary>
    public bool isLoaded;

    // The retry wait holds nothing per run, so one serves every pass.
    static readonly WaitForSeconds RetryWait = new(1f);

    bool _failed;

    GameObject? Panel => transform.parent?.gameObject;

    protected override void Awake()
    {
        if (videoPlayer is { } player)
            player.errorReceived += OnVideoError;
    }

    protected override void OnEnable()
    {
        if (GifAdLoadingHandler.Instance is { isDownloaded: true })
            StartCoroutine(PlayRoutine());
        else if (!isLoaded)
            HideAd();
    }

    public void showAd() => Panel?.SetActive(true);

    public void HideAd()
    {
        if (Panel is { } panel)
            panel.SetActive(false);
    }

    public void onClick()
    {
        if (ServerDataHandler.Instance is { } config)
            PromoStore.Open(config.CommonData.GifAd.gamePackage);
    }

    IEnumerator PlayRoutine()
    {
        if (videoPlayer is not { } player || board is not { } screen)
            yield break;
        var frame = screen.transform.parent ?? screen.transform;
        if (GameName is { } name)
            name.text = ServerDataHandler.Instance?.CommonData.GifAd.gameName ?? "";
        string path = PromoFiles.PathOf(PromoFiles.GifAd);
        // Offline on a first run the refresh ends well with nothing cached: nothing to show.
        if (!File.Exists(path))
        {
            GiveUp("no cached video at " + path);
            yield break;
        }
        _failed = false;
        player.url = path;
        player.Prepare();
        while (!player.isPrepared)
        {
            // A file the player cannot read never becomes ready: waiting on would be for ever.
            if (_failed)
            {
                GiveUp("the cached video cannot be played");
                yield break;
            }
            frame.localScale = Vector3.Zero;
            yield return RetryWait;
        }
        frame.localScale = Vector3.One;
        Log.Debug(frame.name);
        screen.texture = player.texture;
        screen.uvRect = CoverWindow(player.texture!, ((RectTransform)screen.transform).rect.size);
        player.Play();
        isLoaded = true;
    }

    void OnVideoError(VideoPlayer player, string message) => _failed = true;

    void GiveUp(string why)
    {
        Log.Debug("GifAd: " + why);
        HideAd();
    }

    /// <summary>The middle of the video that fills the board without stretching it.</summary>
    static Rect CoverWindow(Texture2D video, Vector2 box)
    {
        if (video.width <= 0 || video.height <= 0 || box.X <= 0 || box.Y <= 0)
            return new Rect(0, 0, 1, 1);
        float videoAspect = (float)video.width / video.height;
        float boxAspect = box.X / box.Y;
        if (videoAspect > boxAspect)
        {
            float w = boxAspect / videoAspect;
            return new Rect((1 - w) / 2, 0, w, 1);
        }
        float h = videoAspect / boxAspect;
        return new Rect(0, (1 - h) / 2, 1, h);
    }
}
