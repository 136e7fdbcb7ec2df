using Wakeline.Engine.Core;
using Wakeline.Engine.Storage;
using Wakeline.Game.Core;

namespace Wakeline.Game.Services;

/// <summary>
/// The game's own end of the service layer: how coins are credited and how toast texts are
/// worded. Its other hooks are empty in this game.
/// </summary>
public sealed class BridgeManager_Orvane : Component
{
    const string CoinsPhrase = "Coins Added Successfully";
    static readonly string[] CountPhrases =
        ["Keys Added Successfully", "Hoverboards Added Successfully", "Wings Added Successfully", "Scorebooster Added Successfully"];

    static SceneInstance<BridgeManager_Orvane> _instance;

    public static BridgeManager_Orvane? Instance => _instance.Get();

    protected override void Awake() => _instance.Register(this);

    protected override void OnDestroy() => _instance.Forget(this);

    /// <summary>Credit <paramref name="addCoins"/> (any sign); a positive amount may say so in a toast.</summary>
    public void AddCoins(int addCoins, bool showToast)
    {
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, PlayerPrefs.GetInt(ProgressKeys.TotalCoins) + addCoins);
        if (addCoins > 0 && showToast)
            PluginManager.Instance?.ShowToast(addCoins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " Coins added successfully");
    }

    /// <summary>The toast's text for <paramref name="msg"/>: amounts keep their number before the phrase.</summary>
    public string ToastContent(string msg)
    {
        if (msg.Contains(CoinsPhrase, StringComparison.Ordinal))
            return FirstPiece(msg) + " " + CoinsPhrase;
        foreach (string phrase in CountPhrases)
            if (msg.Contains(phrase, StringComparison.Ordinal))
                return FirstPiece(msg) + " " + phrase;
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

    public void ShowExitPage() { }
}
