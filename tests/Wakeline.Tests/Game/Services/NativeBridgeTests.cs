/*
 * Drives the back key by script and plays the device's answers as messages to the PluginManager
 * object, then reads the effect from the log, the opened links and the game's state. A back press
 * goes to the top of the page stack; with the stack empty it leads to the exit dialog or the web
 * exit page, depending on the connection and the server's page type. A dialog's answer carries
 * only yes or no, so the bridge's remembered dialog type decides what it means. Log counts cover
 * the whole test, so a repeated check expects the running total.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Services;

/// <summary>The back key and the native side's answers, seen from what the game sends to the device.</summary>
public sealed class NativeBridgeTests : IDisposable
{
    const string ExitDialog = "native showAlertDialog \"Wakeline\", \"Do you want to exit\", \"Yes\", \"No\", false";

    readonly ServiceStage _stage = new(services: false);
    readonly List<string> _opened = new();

    public NativeBridgeTests()
    {
        _stage.ReachTitle(seconds: 2);
        Application.urlOpened += _opened.Add;
    }

    static OrvaneLibHandler_Orvane Bridge => OrvaneLibHandler_Orvane.Instance!;
    static StackManager Stack => Bridge.StackManager!;
    static GameObject Target => GameObject.Find("PluginManager")!;

    /// <summary>
    /// A script that ends with a nonzero code fails the test with its own output as the message.
    /// </summary>
    void Pass(string script)
    {
        var (code, output) = _stage.Script(script);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Matches the whole line, so the expected text must carry the exact quoting and arguments of
    /// the native call.
    /// </summary>
    static int Lines(string text) => Array.FindAll(Log.Snapshot(), e => e.Text == text).Length;

    static void Online(int exitPageAdType)
    {
        PluginManager.Instance!.isInternetAvailable = true;
        ServerDataHandler.Instance!.BaseData.exitPageAdType = exitPageAdType;
    }

    /// <summary>
    /// The entry pops itself when invoked. The back key only calls it, so a page whose action does
    /// not pop stays on top.
    /// </summary>
    static CallMethod Page(string name) => new() { fun = () => { Log.Debug("close " + name); Stack.Pop(); } };

    [Fact]
    public void The_back_key_closes_only_the_top_page_and_each_page_is_stacked_once()
    {
        var language = Page("language");
        var slider = Page("slider");
        Stack.Push(language);
        Stack.Push(slider);
        // Pushing the same instance again is ignored, so three pushes leave two pages.
        Stack.Push(slider);
        Assert.Equal(2, Stack.pages.Count);

        Pass("key back\nframes 1");
        Assert.Equal(1, Lines("close slider"));
        Assert.Equal(0, Lines("close language"));
        Assert.Same(language, Assert.Single(Stack.pages));

        // Escape acts as the back key does, and closing the last page must not go on to the exit
        // question in the same press.
        Pass("key escape\nframes 1");
        Assert.Equal(1, Lines("close language"));
        Assert.Empty(Stack.pages);
        Assert.Equal(0, Lines(ExitDialog));
    }

    [Fact]
    public void An_object_entry_is_handed_a_stand_in_named_like_the_back_button()
    {
        string? clicked = null;
        // MethodType selects which delegate is called and with what: the object form gets a
        // GameObject, the parameterized form its stored string.
        Stack.Push(new CallMethod { MethodType = MethodType.OBJECTPARAM, functionObject = o => clicked = o.name });
        Stack.Push(new CallMethod { MethodType = MethodType.PARAMETERIZED, parameter = "lang", function = p => Log.Debug("text " + p) });
        Pass("key back\nframes 1");
        Assert.Equal(1, Lines("text lang"));
        // The text entry did not pop itself, so it is removed by hand to bring the object entry to
        // the top.
        Stack.Pop();
        Pass("key back\nframes 1");
        Assert.Equal("BTN_BACK", clicked);
    }

    [Fact]
    public void With_nothing_stacked_the_back_key_asks_to_exit_and_yes_quits()
    {
        Pass("key back\nframes 1");
        Assert.Equal(1, Lines(ExitDialog));
        Assert.Equal(NativeDialogType.EXITPAGE, Bridge.nativeDialogType);
        // A no must leave the game running, and the dialog type outlives it, so the yes that
        // follows is still taken as an answer to the exit question.
        Target.SendMessage("AlertCallback", "no");
        Assert.False(_stage.Rt.QuitRequested);
        Target.SendMessage("AlertCallback", "yes");
        Assert.True(_stage.Rt.QuitRequested);
    }

    [Fact]
    public void Online_with_the_web_exit_page_the_back_key_shows_and_hides_it_and_offline_asks_to_exit()
    {
        // Type 1 selects the web page, so two presses show it and then hide it, with no dialog
        // either time.
        Online(exitPageAdType: 1);
        Pass("key back\nframes 1");
        Assert.True(Bridge.isWebViewShown);
        Assert.Equal(1, Lines("native showWebView"));
        Pass("key back\nframes 1");
        Assert.False(Bridge.isWebViewShown);
        Assert.Equal(1, Lines("native hideWebView"));
        Assert.Equal(0, Lines(ExitDialog));

        // Another value does nothing at all; offline always asks.
        ServerDataHandler.Instance!.BaseData.exitPageAdType = 7;
        Pass("key back\nframes 1");
        Assert.Equal(0, Lines(ExitDialog));
        // Going offline overrides the page type: the value is still 7, yet the dialog now appears.
        PluginManager.Instance!.isInternetAvailable = false;
        Pass("key back\nframes 1");
        Assert.Equal(1, Lines(ExitDialog));
    }

    [Fact]
    public void The_web_page_answers_open_the_store_rate_hide_or_save_and_quit()
    {
        Online(exitPageAdType: 1);
        Target.SendMessage("WebViewCallback", "com.wakeline.regatta");
        // A package id opens that app's page, while "rateit" opens this game's own.
        Target.SendMessage("WebViewCallback", "rateit");
        Assert.Equal(["market://details?id=com.wakeline.regatta", "market://details?id=" + Application.identifier], _opened);

        // Shown first so that the "no" has a page to hide.
        Bridge.ShowWebView();
        Target.SendMessage("WebViewCallback", "no");
        Assert.False(Bridge.isWebViewShown);

        string saved = Path.Combine(_stage.DataDir, "GameData.dat");
        // Changed only in memory, so that closing has something new to write.
        GameDataHandler.Instance!.GameData!.isRated = true;
        Assert.False(_stage.Rt.QuitRequested);
        Target.SendMessage("WebViewCallback", "close");
        Assert.True(_stage.Rt.QuitRequested);
        var handler = GameDataHandler.Instance!;
        // Loads the data again after the close, so the flag is checked on what was saved and not
        // just on what the test set.
        handler.NoInternetLoadGameData();
        Assert.True(handler.GameData!.isRated);
        Assert.True(File.Exists(saved));
    }

    [Theory]
    [InlineData(NativeShare.FACEBOOK, "native nativeShare \"com.facebook.katana\", \"fb link\"")]
    [InlineData(NativeShare.TWITTER, "native nativeShare \"com.twitter.android\", \"tw link\"")]
    [InlineData(NativeShare.WHATSAPP, "native nativeShare \"com.whatsapp\", \"wa link\"")]
    [InlineData(NativeShare.INSTAGRAM, "native nativeShare \"com.instagram.android\", \"fb link\"")]
    [InlineData(NativeShare.COMMON, "native nativeIntentShare \"https://play.google.com/store/apps/details?id=com.wakeline.boatrace\"")]
    public void Each_share_target_gets_its_network_s_text_and_offline_a_toast_instead(NativeShare target, string sent)
    {
        // Three texts serve four networks: Instagram is sent the Facebook one. The common share
        // uses none of them and sends the store link.
        var share = ServerDataHandler.Instance!.BaseData.Share;
        (share.FacebookShare, share.TwitterShare, share.WhatsAppShare) = ("fb link", "tw link", "wa link");
        // The connection flag is not yet set here, so this first call must give the toast and send
        // nothing.
        ServiceRelays.NativeShare(target);
        Assert.Equal(1, Lines("native showMessage \"Internet Not Available\""));
        Assert.Equal(0, Lines(sent));

        PluginManager.Instance!.isInternetAvailable = true;
        ServiceRelays.NativeShare(target);
        Assert.Equal(1, Lines(sent));
    }

    [Theory]
    [InlineData("com.facebook.katana", "Facebook App Not Installed")]
    [InlineData("com.whatsapp", "WhatsApp Not Installed")]
    [InlineData("com.twitter.android", "Twitter App Not Installed")]
    [InlineData("com.instagram.android", "Instagram App Not Installed")]
    [InlineData("com.example.other", null)]
    public void A_missing_share_app_is_named_in_a_toast(string package, string? toast)
    {
        Target.SendMessage("OnShareAppNotFound", package);
        // Looks for a native message of any wording, so the unknown package in the last row is
        // shown to raise no toast at all.
        bool anyToast = Array.Exists(Log.Snapshot(), e => e.Text.StartsWith("native showMessage", StringComparison.Ordinal));
        Assert.Equal(toast is not null, anyToast);
        if (toast is not null)
            Assert.Equal(1, Lines("native showMessage \"" + toast + "\""));
    }

    [Fact]
    public void A_promo_code_in_any_case_is_accepted_once()
    {
        PluginManager.Instance!.isInternetAvailable = true;
        // Stored in capitals and answered in lower case, so acceptance depends on a comparison
        // that ignores case.
        ServerDataHandler.Instance!.BaseData.Promo.PromoCode = "WAKEL123";
        var data = GameDataHandler.Instance!.GameData!;

        Target.SendMessage("PromoCallback", "nope");
        Assert.Equal(1, Lines("native showMessage \"Invalid PromoCode\""));
        Target.SendMessage("PromoCallback", "wakel123");
        Assert.True(data.isPromoCodeApplied);
        Assert.Equal(1, Lines("native showMessage \"Promo Code Applied Successfully\""));
        // Yet another casing of the same code, which must count as already used.
        Target.SendMessage("PromoCallback", "Wakel123");
        Assert.Equal(1, Lines("native showMessage \"Promo Code is valid for one time\""));

        // The connection is checked before the code: it has been used, but the answer is now the
        // missing internet.
        PluginManager.Instance!.isInternetAvailable = false;
        Target.SendMessage("PromoCallback", "wakel123");
        Assert.Equal(1, Lines("native showMessage \"Internet Not Available\""));
    }

    [Fact]
    public void A_yes_to_the_rate_dialog_opens_the_store_and_marks_the_game_rated_and_no_does_neither()
    {
        var data = GameDataHandler.Instance!.GameData!;
        PluginManager.Instance!.ShowRatePopUp();
        Target.SendMessage("AlertCallback", "no");
        Assert.False(data.isRated);
        Assert.False(PluginManager.IsRated());
        Assert.Empty(_opened);

        // Asked again because the no settled nothing; the bridge must be back on the rate question
        // for the yes to count as a rating.
        PluginManager.Instance!.ShowRatePopUp();
        Assert.Equal(NativeDialogType.RATEPOPUP, Bridge.nativeDialogType);
        Target.SendMessage("AlertCallback", "yes");
        Assert.True(data.isRated);
        // The preference the facade reads says so too.
        Assert.True(PluginManager.IsRated());
        Assert.Equal(["market://details?id=" + Application.identifier], _opened);
    }

    public void Dispose()
    {
        // Takes the handler off the static event, so links opened by later tests do not reach this
        // list.
        Application.urlOpened -= _opened.Add;
        _stage.Dispose();
    }
}
