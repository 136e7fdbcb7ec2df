using Wakeline.Engine.Storage;
using Wakeline.Engine.Tweening;

namespace Wakeline.Game.UI;

/// <summary>
/// Tells the player, once a run, that progress is not reaching the disk (a full or read-only
/// disk, a store that could not be read): a slim banner drops in at the top of the window, stays
/// a while and rises away. The stores keep retrying on their own; this only makes sure the
/// player is not surprised by lost progress later.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    public const string CanvasName = "SaveNoticeCanvas";
    public const string BannerName = "SaveNotice";
    public const string TextName = "TEXT_SAVE_NOTICE";
    public const string DetailName = "TEXT_SAVE_NOTICE_DETAIL";
    // The banner's table keys.
    public const string Message = "SAVE_NOTICE_MESSAGE";
    public const string Detail = "SAVE_NOTICE_DETAIL";

    /// <summary>How long the banner stays in view, in real seconds (the pause page stops game time).</summary>
    public const float ShowSeconds = 7f;

    // Below the top bar and the title, clear of every page's controls; it rises off the top.
    const float ShownY = -170f;
    const float HiddenY = 120f;

    sealed class Telling
    {
        public bool Told;
    }

    GameObject? _canvas;
    float _left;

    /// <summary>True once this run's player has been shown the notice.</summary>
    public static bool Told => Runtime.HasCurrent && RunState.Current.Get<Telling>().Told;

    protected override void Update()
    {
        if (_canvas is not null)
        {
            _left -= Time.unscaledDeltaTime;
            if (_left <= 0f)
            {
                Destroy(_canvas);
                _canvas = null;
            }
            return;
        }
        if (Told || !SaveHealth.IsFailing)
            return;
        RunState.Current.Get<Telling>().Told = true;
        _left = ShowSeconds;
        _canvas = Build();
    }

    protected override void OnDestroy()
    {
        if (_canvas is not null)
            Destroy(_canvas);
    }

    static GameObject Build()
    {
        // Above every page and pop-up, and it takes no clicks: the game goes on under it.
        var canvas = UiBuilder.Canvas(CanvasName, sortingOrder: 95);
        DontDestroyOnLoad(canvas);
        var banner = UiBuilder.Panel(canvas, BannerName, Theme.NavyGlass, Anchor.Top,
            new Vector2(0f, HiddenY), new Vector2(660f, 84f), blocksClicks: false);
        UiBuilder.Image(banner.gameObject, "SaveNoticeStripe", ShapeSprites.Pill, Theme.Coral, Anchor.Left,
            new Vector2(18f, 0f), new Vector2(8f, 52f));
        UiBuilder.Label(banner.gameObject, TextName, Message, Theme.SmallSize + 2, Theme.White,
            Anchor.Top, new Vector2(10f, -10f), new Vector2(600f, 32f));
        UiBuilder.Label(banner.gameObject, DetailName, Detail, Theme.SmallSize - 2, Theme.Mist,
            Anchor.Bottom, new Vector2(10f, 10f), new Vector2(600f, 28f), bold: false, shadow: false);
        var rise = new TweenArgs { y = ShownY, time = 0.45f, easeType = EaseType.easeOutBack, ignoreTimeScale = true };
        Tween.MoveAnchoredTo(banner.gameObject, rise);
        var leave = new TweenArgs { y = HiddenY, time = 0.45f, delay = ShowSeconds - 0.6f, easeType = EaseType.easeInBack, ignoreTimeScale = true };
        Tween.MoveAnchoredTo(banner.gameObject, leave);
        return canvas;
    }
}
