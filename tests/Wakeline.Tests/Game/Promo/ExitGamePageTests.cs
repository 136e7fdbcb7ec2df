/*
 * Drives the exit page through key presses and clicks, and checks it against the page stack, the
 * log, the opened addresses and the quit request. The constructor brings the game to the title
 * first, because the handlers it then configures are reached through their instances. Tests choose
 * between page and native dialog with Online before pressing back; the one that shows the page
 * twice calls the plugin manager directly. xUnit builds a new instance of the class for each test
 * case, so stage and address list are not shared.
 */
using Wakeline.Game.Promo;
using Wakeline.Game.Scenes;
using Wakeline.Game.Services;
using Wakeline.Tests.Game.Services;

namespace Wakeline.Tests.Game.Promo;

/// <summary>The game's exit page, opened by the back key with nothing else open, through the real input path.</summary>
public sealed class ExitGamePageTests : IDisposable
{
    /// <summary>
    /// The log text of the native dialog, matched to tell whether the game asked that way instead
    /// of opening its page.
    /// </summary>
    const string ExitDialog = "native showAlertDialog \"Wakeline\", \"Do you want to exit\", \"Yes\", \"No\", false";
    const string Promoted = "com.wakeline.harbourhop";

    readonly ServiceStage _stage = new(services: false);
    readonly List<string> _opened = new();

    public ExitGamePageTests()
    {
        _stage.ReachTitle(seconds: 2);
        Application.urlOpened += _opened.Add;
        ServerDataHandler.Instance!.BaseData.ExitGame.gamePackage = Promoted;
    }

    static StackManager Stack => OrvaneLibHandler_Orvane.Instance!.StackManager!;
    static ExitGamePage Page => BridgeManager_Orvane.Instance!.exitGamePage!;
    static bool Shown => Page.gameObject.activeInHierarchy;

    /// <summary>
    /// The ad type is set to the same value in both cases, so the connection flag is what differs
    /// between the online and offline tests.
    /// </summary>
    static void Online(bool online)
    {
        PluginManager.Instance!.isInternetAvailable = online;
        ServerDataHandler.Instance!.BaseData.exitPageAdType = 2;
    }

    /// <summary>
    /// Puts the script's output into the assertion message, so a failed step can be read from the
    /// test result.
    /// </summary>
    void Pass(string script)
    {
        var (code, output) = _stage.Script(script);
        Assert.True(code == 0, output);
    }

    /// <summary>
    /// Follows one page through two openings. The first is closed by its cancel button with another
    /// entry above it, the second by the back key.
    /// </summary>
    [Fact]
    public void Online_the_back_key_opens_the_page_with_the_exit_picture_and_closes_it_again()
    {
        Online(true);
        var picture = new Texture2D(8, 4) { name = "exit picture" };
        PluginManager.Instance!.gameExitTexture = picture;
        Pass("key back\nframes 2");
        Assert.True(Shown);
        Assert.Same(picture, Page.exitTexture!.sprite!.texture);
        Assert.False(Page.placeholder!.activeSelf);
        // The page is known to the stack by its callMethod object, and the checks compare that
        // reference.
        Assert.Same(Page.callMethod, Assert.Single(Stack.pages));
        Assert.Equal(0, TestStage.LogLines(ExitDialog));

        // Another page opened over it keeps its place when the exit page goes.
        var over = new CallMethod { fun = () => { } };
        // With this entry on top, cancelling must take out the exit page's own entry from beneath
        // it. A plain pop would remove the wrong one. The test then pops its entry itself, so that
        // the next back key finds an empty stack.
        Stack.Push(over);
        Pass($"wait 0.5\nclick {ExitPageBuilder.CancelButton}\nframes 2");
        Assert.False(Shown);
        Assert.Same(over, Assert.Single(Stack.pages));
        Stack.Pop();

        // Opened again, the back key is the page's: it closes, and its entry goes.
        Pass("key back\nframes 2");
        Assert.True(Shown);
        Pass("key back\nframes 2");
        Assert.False(Shown);
        Assert.Empty(Stack.pages);
        Assert.False(_stage.Rt.QuitRequested);
    }

    /// <summary>
    /// The picture is cleared before the key press, as the page is expected to take it from the
    /// plugin manager when it opens.
    /// </summary>
    [Fact]
    public void Without_a_picture_the_page_keeps_its_placeholder()
    {
        Online(true);
        PluginManager.Instance!.gameExitTexture = null;
        Pass("key back\nframes 2");
        Assert.True(Shown);
        Assert.Null(Page.exitTexture!.sprite);
        Assert.True(Page.placeholder!.activeInHierarchy);
    }

    [Fact]
    public void The_game_button_opens_its_store_page_and_exit_quits()
    {
        Online(true);
        Pass($"key back\nwait 0.5\nclick {ExitPageBuilder.PromoButton}\nframes 1");
        Assert.Equal(["market://details?id=" + Promoted], _opened);
        Assert.True(Shown);
        Assert.False(_stage.Rt.QuitRequested);
        // Opening the store puts something over the exit page that takes the first back key. The
        // exit button is clicked after that, once the page is uncovered.
        Pass("wait 3\nkey back\nframes 2");
        Assert.True(Shown, "the back key closes the store page over the exit page first");
        Pass($"click {ExitPageBuilder.ExitButton}\nframes 1");
        Assert.True(_stage.Rt.QuitRequested);
    }

    [Fact]
    public void Offline_the_back_key_asks_to_exit_instead()
    {
        Online(false);
        Pass("key back\nframes 2");
        Assert.False(Shown);
        Assert.Equal(1, TestStage.LogLines(ExitDialog));
        Assert.Empty(Stack.pages);
    }

    /// <summary>
    /// Two calls in a row must leave one entry. After cancleQuit the stack is empty at once, with
    /// no frame in between, and a new call adds the entry again, so the guard against duplicates
    /// must not outlast a close.
    /// </summary>
    [Fact]
    public void Shown_twice_it_stands_on_the_stack_once()
    {
        PluginManager.Instance!.ExitPage();
        PluginManager.Instance!.ExitPage();
        _stage.Frames(2);
        Assert.True(Shown);
        Assert.Single(Stack.pages);
        Page.cancleQuit();
        Assert.Empty(Stack.pages);
        PluginManager.Instance!.ExitPage();
        Assert.Single(Stack.pages);
    }

    /// <summary>
    /// The event is static and would keep this instance's list subscribed after the test. Removal
    /// works with a new delegate because delegates with the same target and method compare equal.
    /// </summary>
    public void Dispose()
    {
        Application.urlOpened -= _opened.Add;
        _stage.Dispose();
    }
}
