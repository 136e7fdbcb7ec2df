namespace Wakeline.Game.Services;

/// <summary>
/// An integration check for a new build of the service layer: dropped into a scene, it asks for
/// each kind of ad, an analytics page and the server clock once, so their log lines can be read.
/// No scene of the game carries it.
/// </summary>
public sealed class CheckList : Component
{
    protected override void Start()
    {
        ServiceRelays.RequestInterstitial();
        ServiceRelays.ShowLevelCompletedInterstitialAd();
        ServiceRelays.ShowLevelFailedInterstitialAd();
        ServiceRelays.ShowPauseToHomeInterstitalAd();
        ServiceRelays.ShowRewardedVideoAd(RewardType_Orvane.DoubleReward);
        ServiceRelays.SetReachedPage("Game_Page");
        if (PluginManager.Instance is { } facade)
            Log.Debug("CheckList: server time " + facade.CurrentDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
    }
}
