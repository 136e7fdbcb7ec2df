/*
 * Calls the service relays and the coin bridge as game code does, then checks the links opened,
 * the native calls logged, the banner text and the stored coins. The constructor brings a stage to
 * the title, where the handlers' static instances exist, and collects every opened link in
 * _opened. Tests set server data or saved data through those instances first, since the relays
 * read it when called.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>The relays game code calls reach the facade, which reaches the store, the dialogs and the toasts.</summary>
public sealed class FacadeRelayTests : IDisposable
{
    readonly ServiceStage _stage = new(services: false);
    readonly List<string> _opened = new();

    public FacadeRelayTests()
    {
        _stage.ReachTitle(seconds: 2);
        // The event is static, so Dispose must take this handler off again; a second _opened.Add
        // delegate equals the first, which lets the removal match.
        Application.urlOpened += _opened.Add;
    }

    static BaseData Base => ServerDataHandler.Instance!.BaseData;

    static int Lines(string prefix) => Array.FindAll(Log.Snapshot(), e => e.Text.StartsWith(prefix, StringComparison.Ordinal)).Length;

    [Theory]
    [InlineData("com.wakeline.regatta", "market://details?id=com.wakeline.regatta")]
    [InlineData("Wakeline Studio", "market://search?q=pub:Wakeline Studio")]
    public void More_games_opens_an_app_page_for_a_package_id_and_a_publisher_search_otherwise(string target, string link)
    {
        ServerDataHandler.Instance!.CommonData.MoreGames = target;
        ServiceRelays.Call_MoreGames();
        // Rating opens this game's own page whatever the target above is, so the second link is
        // the same in both rows.
        ServiceRelays.RateUS();
        Assert.Equal([link, "market://details?id=" + Application.identifier], _opened);
    }

    [Theory]
    [InlineData(true, 7, false, true)]
    [InlineData(true, 8, false, false)]
    [InlineData(false, 7, false, false)]
    [InlineData(true, 7, true, false)]
    public void The_rate_dialog_is_offered_only_when_enabled_at_a_listed_level_and_not_yet_rated(bool enabled, int level, bool rated, bool offered)
    {
        Base.RatePopUp.isEnabled = enabled;
        // Levels 3 and 7 are listed. Each refused row breaks a single condition: level 8 is not
        // listed, the dialog is disabled, or the game is already rated.
        Base.RatePopUp.levelNumbers = [3, 7];
        GameDataHandler.Instance!.GameData!.isRated = rated;
        ServiceRelays.ShowRatePopUp(level);
        Assert.Equal(offered ? 1 : 0, Lines("native showAlertDialog \"Wakeline\", \"Please Rate this game\", \"Rate US\", \"Cancel\", false"));
    }

    [Fact]
    public void The_share_dialog_says_the_configured_message_at_a_listed_level_and_yes_shares_the_store_link()
    {
        Base.SharePopUp.levelNumbers = [5];
        Base.SharePopUp.message = "Love it &#10;  Please Share!";
        // The unlisted level goes first, so the later count of one can only come from level 5.
        ServiceRelays.ShowSharePopUp(4);
        Assert.Equal(0, Lines("native showAlertDialog"));
        ServiceRelays.ShowSharePopUp(5);
        Assert.Equal(1, Lines("native showAlertDialog \"Wakeline\", \"Love it &#10;  Please Share!\", \"Share\", \"Cancel\", false"));

        PluginManager.Instance!.isInternetAvailable = true;
        // The device answers by a message to this object, so the test sends the same message to
        // press the dialog's button.
        GameObject.Find("PluginManager")!.SendMessage("AlertCallback", "yes");
        Assert.Equal(1, Lines("native nativeIntentShare"));
    }

    [Theory]
    [InlineData("500 Coins added successfully", "500 Coins added successfully")]
    [InlineData("250  Coins Added Successfully", "250 Coins Added Successfully")]
    [InlineData("5 Keys Added Successfully", "5 Keys Added Successfully")]
    [InlineData("Thank You for Your Feedback", "Thank You for Your Feedback")]
    public void A_toast_is_worded_by_the_reward_bridge_into_the_game_s_own_banner(string msg, string shown)
    {
        ServiceRelays.ShowToast(msg);
        var banner = ToastPopupScript.Instance!;
        // The facade's toast object is the banner itself, which is why the text lands there and no
        // native message is logged.
        Assert.Same(banner.gameObject, PluginManager.Instance!.toastPopUp);
        Assert.Equal(shown, banner.GetComponentInChildren<Text>()!.text);
        Assert.Equal(0, Lines("native showMessage"));
        // It rises into view and goes again.
        _stage.Frames(70);
        // Compared to one decimal place, as the position is the result of an animation.
        Assert.Equal(ToastPopupScript.ShownY, ((RectTransform)banner.transform).anchoredPosition.Y, 1);
    }

    [Fact]
    public void Without_the_banner_a_toast_goes_to_the_device()
    {
        // With no banner object to fill, the facade falls back to the native message.
        PluginManager.Instance!.toastPopUp = null;
        ServiceRelays.ShowToast("hello");
        Assert.Equal(1, Lines("native showMessage \"hello\""));
    }

    [Fact]
    public void Coins_are_credited_in_any_amount_and_only_a_gain_says_so()
    {
        Wakeline.Engine.Storage.PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 120);
        var bridge = BridgeManager_Orvane.Instance!;
        bridge.AddCoins(500, true);
        Assert.Equal(620, Wakeline.Engine.Storage.PlayerPrefs.GetInt(ProgressKeys.TotalCoins));
        Assert.Equal("500 Coins Added Successfully", ToastPopupScript.Instance!.GetComponentInChildren<Text>()!.text);
        // Blanked so that a toast from either call below would show; both ask for one, but a loss
        // and a zero stay silent. The total goes 620 - 20 + 0 = 600.
        ToastPopupScript.Instance!.GetComponentInChildren<Text>()!.text = "";
        bridge.AddCoins(-20, true);
        bridge.AddCoins(0, true);
        Assert.Equal(600, Wakeline.Engine.Storage.PlayerPrefs.GetInt(ProgressKeys.TotalCoins));
        Assert.Equal("", ToastPopupScript.Instance!.GetComponentInChildren<Text>()!.text);
    }

    [Theory]
    [InlineData(2147483600, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(-2147483600, -500, int.MinValue)]
    [InlineData(int.MaxValue - 500, 500, int.MaxValue)]
    public void Coins_credited_past_the_integer_limit_stop_there_instead_of_wrapping(int saved, int added, int stored)
    {
        // In the first row 2147483600 + 500 is 2147484100, past 2147483647, so the maximum is
        // stored. The last row lands exactly on the maximum without overflowing.
        Wakeline.Engine.Storage.PlayerPrefs.SetInt(ProgressKeys.TotalCoins, saved);
        BridgeManager_Orvane.Instance!.AddCoins(added, false);
        Assert.Equal(stored, Wakeline.Engine.Storage.PlayerPrefs.GetInt(ProgressKeys.TotalCoins));
    }

    public void Dispose()
    {
        Application.urlOpened -= _opened.Add;
        _stage.Dispose();
    }
}
