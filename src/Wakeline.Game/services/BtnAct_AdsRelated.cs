using System.Diagnostics.CodeAnalysis;
using Wakeline.Platform.Store;

namespace Wakeline.Game.Services;

/// <summary>
/// The button actions the pages share: rewarded videos by count, more games, sharing, the
/// maker's social page, and the play-services sign-in and screens. It sits on the service
/// object; pages reach it through <see cref="ServiceRelays"/>.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed class BtnAct_AdsRelated : Component
{
    public static BtnAct_AdsRelated? myScript => LiveInstance<BtnAct_AdsRelated>.Find();

    /// <summary>The maker's page on the social network: its developer page in the store on this device.</summary>
    public string SocialPageLink = StoreLinks.SearchPrefix + "Wakeline%20Studio";

    /// <summary>0 a Coins video, 1 an Unlock video, 2 a WatchToResume video; any other count does nothing.</summary>
    public void Call_RewardVideo(int Count)
    {
        switch (Count)
        {
            case 0:
                ServiceRelays.ShowRewardedVideoAd(RewardType_Orvane.Coins);
                break;
            case 1:
                ServiceRelays.ShowRewardedVideoAd(RewardType_Orvane.Unlock);
                break;
            case 2:
                ServiceRelays.ShowRewardedVideoAd(RewardType_Orvane.WatchToResume);
                break;
        }
    }

    public void Call_MoreGames()
    {
        Log.Debug("MG Here");
        ServiceRelays.MoreGames();
    }

    public void Call_Share() => ServiceRelays.NativeShare(NativeShare.FACEBOOK);

    public void Call_FbShare()
    {
        Log.Debug("Fb Share Here");
        ServiceRelays.NativeShare(NativeShare.FACEBOOK);
    }

    public void Call_Like()
    {
        Log.Debug("Like Here");
        Application.OpenURL(SocialPageLink);
    }

    public void Call_Feedback() => Log.Debug("Feed Back Here");

    /// <summary>Sign out when signed in, else a sign-in with nothing to open after it.</summary>
    public void Call_Authenticate() => ServiceRelays.ToggleSignIn();

    /// <summary>The achievements screen, without a sign-in first.</summary>
    public void Call_AchShow() => ServiceRelays.ShowAchievementsScreen();

    /// <summary>The leaderboard screen, without a sign-in first.</summary>
    public void Call_LbShow() => ServiceRelays.ShowLeaderboardScreen();

    /// <summary>The settings' promo button: the promo code has its own dialog; this action does nothing.</summary>
    public void Call_Promo() { }

    public void Call_FBWithOutId() { }
}
