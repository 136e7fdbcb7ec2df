using System.Numerics;
using Wakeline.Engine.Core;
using Wakeline.Engine.Graphics;
using Wakeline.Engine.Storage;
using Wakeline.Engine.Tweening;
using Wakeline.Engine.UI;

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
    public const string Message = "Progress cannot be saved right now: the disk is full or not writable. The game keeps trying.";

    /// <summary>How long the banner stays in view, in real seconds (the pause page stops game time).</summary>
    public const float ShowSeconds = 7f;

    const float ShownY = -18f;
    const float HiddenY = 110f;

    static Runtime? _toldIn;
    GameObject? _canvas;
    float _left;

    /// <summary>True once this run's player has been shown the notice.</summary>
    public static bool Told => _toldIn is not null && Runtime.HasCurrent && ReferenceEquals(_toldIn, Runtime.Current);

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
        _toldIn = Runtime.Current;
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
            new Vector2(0f, HiddenY), new Vector2(880f, 70f), blocksClicks: false);
        UiBuilder.Image(banner.gameObject, "SaveNoticeStripe", ShapeSprites.Pill, Theme.Coral, Anchor.Left,
            new Vector2(16f, 0f), new Vector2(8f, 44f));
        var text = UiBuilder.Label(banner.gameObject, TextName, Message, Theme.SmallSize, Theme.White,
            Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: false);
        ((RectTransform)text.transform).Stretch(14f);
        var rise = new TweenArgs { y = ShownY, time = 0.45f, easeType = EaseType.easeOutBack, ignoreTimeScale = true };
        Tween.MoveAnchoredTo(banner.gameObject, rise);
        var leave = new TweenArgs { y = HiddenY, time = 0.45f, delay = ShowSeconds - 0.6f, easeType = EaseType.easeInBack, ignoreTimeScale = true };
        Tween.MoveAnchoredTo(banner.gameObject, leave);
        return canvas;
    }
}
