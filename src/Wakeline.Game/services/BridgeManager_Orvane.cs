using System.Diagnostics.CodeAnalysis;
using Wakeline.Engine.Storage;
using Wakeline.Game.Localization;
using Wakeline.Game.Menus;
using Wakeline.Game.Promo;
using Wakeline.Game.Race;

namespace Wakeline.Game.Services;

/// <summary>
/// The game's own end of the service layer: what a finished rewarded video pays, how coins are
/// credited and how toast texts are worded, and the exit page it opens. Its other hooks are empty in this game.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
[PublishedOnWake]
public sealed class BridgeManager_Orvane : Component
{
    /// <summary>What a Coins video pays.</summary>
    public const int VideoCoins = 500;

    // The coin toast is worded with this phrase too, so the translated form reaches it.
    const string CoinsPhrase = "Coins Added Successfully";
    static readonly string[] CountPhrases =
        ["Keys Added Successfully", "Hoverboards Added Successfully", "Wings Added Successfully", "Scorebooster Added Successfully"];

    /// <summary>Korean's column: its coin phrase holds a "0" where the amount goes, as its word order wants.</summary>
    public const int AmountInPhraseLanguage = 13;

    public static BridgeManager_Orvane? Instance => LiveInstance<BridgeManager_Orvane>.Find();

    /// <summary>The game's exit page, kept hidden on its own canvas until the exit hook shows it.</summary>
    public ExitGamePage? exitGamePage;

    /// <summary>A rewarded video ran to its end: pay it by the placement it was shown for, then ask for the next.</summary>
    public void MainThreadOnRewardedFinished()
    {
        if (Time.timeScale == 0f)
            Time.timeScale = 1f;
        PluginManager.Instance?.RequestRewardedVideoAd();
        var placement = PluginManager.Instance?.RewardPlacement ?? RewardType_Orvane.Revive;
        Log.Debug("reward: " + placement.ToString());
        switch (placement)
        {
            case RewardType_Orvane.WatchToResume:
                string scene = SceneManager.GetActiveScene().name;
                if (Array.IndexOf(IngameHandler.RaceScenes, scene) >= 0)
                    SceneManager.LoadScene(scene);
                break;
            case RewardType_Orvane.Unlock:
                if (!BoatSelectionPageHandler.UnlockVideoWatched())
                    Log.Debug("reward: Unlock with no showroom open");
                break;
            case RewardType_Orvane.Coins:
                AddCoins(VideoCoins, true);
                StorePageHandler.Instance?.UpdateCoins();
                // The championship page's own +500 button pays while that page stays on screen,
                // and its balance is read only when it shows: refresh it, as the store's.
                ChampionshipPageHandler.Instance?.UpdateCoins();
                break;
        }
        // Paid in this frame, so the debt goes in this frame too: the store saves both as one.
        VideoPayment.Settle();
    }

    /// <summary>The network granted the reward of the video on screen: what it pays is written down before anything else.</summary>
    public static void RecordEarnedReward(RewardType_Orvane placement) => VideoPayment.Record(placement);

    /// <summary>A video closed before its end: nothing is paid, and the next one is asked for.</summary>
    public void OnRewardVideoMiddleClosed() => PluginManager.Instance?.RequestRewardedVideoAd();

    /// <summary>Credit <paramref name="addCoins"/> (any sign), held at the integer limits; a positive amount may say so in a toast.</summary>
    public void AddCoins(int addCoins, bool showToast)
    {
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, StoredNumbers.Add(PlayerPrefs.GetInt(ProgressKeys.TotalCoins), addCoins));
        if (addCoins > 0 && showToast)
            PluginManager.Instance?.ShowToast(addCoins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + CoinsPhrase);
    }

    /// <summary>
    /// The toast's text for <paramref name="msg"/>: an amount followed by one of the English
    /// phrases becomes the amount, a space and the phrase in the current language (Korean puts
    /// the amount into its coin phrase instead); any other message is shown as it comes.
    /// </summary>
    public string ToastContent(string msg)
    {
        if (msg.Contains(CoinsPhrase, StringComparison.Ordinal))
        {
            string amount = FirstPiece(msg);
            string phrase = Texts.Get(CoinsPhrase);
            return LanguageHandler.currentLanguageIndex == AmountInPhraseLanguage
                ? phrase.Replace("0", amount, StringComparison.Ordinal)
                : amount + " " + phrase;
        }
        foreach (string phrase in CountPhrases)
            if (msg.Contains(phrase, StringComparison.Ordinal))
                return FirstPiece(msg) + " " + Texts.Get(phrase);
        return msg;
    }

    static string FirstPiece(string msg)
    {
        var pieces = msg.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return pieces.Length > 0 ? pieces[0] : "";
    }

    public void OnNoRewardedVideoAdsFound() { }

    public void OnFacebookShare(int signIn) { }

    public void OnSignInEvent(bool isSignIn) { }

    public void ShowExitPage()
    {
        if (exitGamePage)
            exitGamePage!.gameObject.SetActive(true);
    }
}
