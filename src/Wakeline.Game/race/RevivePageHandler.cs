using System.Collections;
using Wakeline.Game.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Game.Race;

/// <summary>The revive page after a lost race: a video to race again, or on to the lose page.</summary>
public sealed class RevivePageHandler : ClickPage
{
    /// <summary>Seconds of game time between the lose page showing and its interstitial.</summary>
    public const float LoseAdDelay = 1f;

    protected override void Dispatch(string click)
    {
        switch (click)
        {
            case "BTN_CLOSE":
                var hud = IngameHandler.Instance;
                hud?.SetPanel(IngameHandler.PanelRevive, false);
                hud?.SetPanel(IngameHandler.PanelLose, true);
                // This page may sit on the revive panel just hidden, and a hidden object's waits
                // stand still; the HUD's canvas stays up on every race page, so it keeps the time.
                Component host = hud is not null && hud.isActiveAndEnabled ? hud : this;
                host.StartCoroutine(ShowAdLater());
                break;
            case "BTN_WATCH_VIDEO":
                Log.Debug("BTN_WATCH_VIDEO");
                ServiceRelays.Call_RewardVideo(2);
                break;
        }
    }

    IEnumerator ShowAdLater()
    {
        yield return new WaitForSeconds(LoseAdDelay);
        if (this)
            ShowAd();
    }

    /// <summary>The level-failed interstitial.</summary>
    public void ShowAd() => ServiceRelays.ShowLevelFailedInterstitialAd();
}
