using Wakeline.Engine.Tweening;

namespace Wakeline.Game.Services;

/// <summary>
/// A watch-video offer with a countdown ring: its buttons pop in one after another, and once
/// shown the ring empties frame by frame; when it is empty the offer takes itself away. Pressing
/// the video stops the count. The ring counts frames, not seconds: from full it empties on the
/// 201st frame (the 200th subtraction leaves a float remainder just above nothing).
/// </summary>
[PublishedOnWake]
#pragma warning disable CS8981 // The offer's name in scenes and scripts; no keyword will take it from us here.
public sealed class watchvideo : Component
#pragma warning restore CS8981
{
    /// <summary>Taken from the ring every frame: 200 frames from full to empty.</summary>
    public const float FillStep = 0.005f;

    public const float GrowSeconds = 0.3f;
    public const float GrowStagger = 0.2f;

    public static watchvideo? Instance => LiveInstance<watchvideo>.Find();

    /// <summary>The offer's buttons, grown in when it starts.</summary>
    public GameObject[] AllButtons = [];

    /// <summary>The countdown ring, drawn by its fill amount.</summary>
    public Image? RoundBar;

    /// <summary>The countdown runs.</summary>
    public bool ispopupOpen;

    public float fillamount = 1f;

    protected override void Start()
    {
        for (int i = 0; i < AllButtons.Length; i++)
        {
            if (AllButtons[i] is not { } button)
                continue;
            Tween.ScaleFrom(button, new TweenArgs
            {
                scale = new Vector3(0f, 0f, 1f),
                time = GrowSeconds,
                delay = i * GrowStagger,
                easeType = EaseType.linear,
            });
        }
    }

    /// <summary>The offer is on screen: the ring is full and starts to empty.</summary>
    public void ShowBar()
    {
        fillamount = 1f;
        if (RoundBar is not null)
            RoundBar.fillAmount = fillamount;
        ispopupOpen = true;
    }

    /// <summary>The video was asked for: the ring stops where it is.</summary>
    public void ShowVideo() => ispopupOpen = false;

    protected override void Update()
    {
        if (!ispopupOpen)
            return;
        fillamount -= FillStep;
        if (fillamount > 0f)
        {
            if (RoundBar is not null)
                RoundBar.fillAmount = fillamount;
        }
        else
        {
            CloseThePage();
        }
    }

    /// <summary>The offer goes away, and its count with it.</summary>
    public void CloseThePage()
    {
        ispopupOpen = false;
        gameObject.SetActive(false);
    }
}
