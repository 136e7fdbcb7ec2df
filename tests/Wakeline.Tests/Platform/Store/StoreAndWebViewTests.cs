/*
 * Checks the store page and the web view against routes mapped on the fixture's loopback server,
 * and the exit page parser on plain strings. Screen tests map their routes first, open a link or
 * call showWebView, then use StepUntil, since replies arrive some frames later. The web view takes
 * two calls: one with an address and the receiving object loads the page, and one without
 * arguments shows it. Its buttons answer through WebViewCallback on that object, while a store
 * install shows in the installed-apps table.
 */
using Wakeline.Platform;
using Wakeline.Platform.Device;
using Wakeline.Platform.Native;
using Wakeline.Platform.Store;

namespace Wakeline.Tests.Platform.Store;

/// <summary>The store page and the web view, fed by a loopback server in the services server's shapes.</summary>
public sealed class StoreAndWebViewTests
{
    [Fact]
    public void A_details_link_opens_the_listing_and_Install_puts_the_app_in_the_table()
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        Application.OpenURL("market://details?id=com.lakeside.jetski");
        Assert.True(d.StepUntil(() => d.IsActive("TEXT_STORE_NAME")), "the listing did not arrive");
        Assert.Equal("Jet Ski Dash", d.TextOf("TEXT_STORE_NAME").text);
        Assert.Equal(ContractRoutes.Developer, d.TextOf("TEXT_STORE_DEVELOPER").text);
        // The picture comes by a request of its own after the listing, so it needs a separate
        // wait.
        Assert.True(d.StepUntil(() => GameObject.Find("IMG_STORE_PICTURE")?.GetComponent<RawImage>()?.texture is not null), "no picture");
        Assert.False(d.Activity.Call<bool>("isAppInstalled", "com.lakeside.jetski"));
        // The button keeps its name when the app is installed and only its label turns from
        // Install to Open, so the same path finds it before and after.
        d.Script("""
            expect text BTN_STORE_INSTALL_com.lakeside.jetski/Label Install
            click BTN_STORE_INSTALL_com.lakeside.jetski
            expect text BTN_STORE_INSTALL_com.lakeside.jetski/Label Open
            frames 1
            expect text TEXT_NATIVE_TOAST "Jet Ski Dash installed"
            click BTN_STORE_CLOSE
            expect inactive StorePage
            """);
        Assert.True(d.Activity.Call<bool>("isAppInstalled", "com.lakeside.jetski"));
        // The listing's name is stored along with the id, so the table can name the app later.
        Assert.Equal("Jet Ski Dash", InstalledApps.NameOf("com.lakeside.jetski"));
        Assert.Equal(0, d.SceneClicks);
    }

    [Fact]
    public void A_developer_link_lists_the_apps_and_an_installed_one_says_Open()
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        // Installed before the page opens, so one list must show both labels: Open for this app
        // and Install for the other.
        InstalledApps.Install("com.lakeside.kayak", "Kayak Rush");
        Application.OpenURL("market://search?q=pub:" + ContractRoutes.Developer);
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_INSTALL_com.lakeside.kayak")), "the list did not arrive");
        Assert.Equal("More by " + ContractRoutes.Developer, d.TextOf(StorePageLayer.HeadingName).text);
        Assert.Equal("Install", d.TextOf("BTN_STORE_INSTALL_com.lakeside.jetski/Label").text);
        Assert.Equal("Open", d.TextOf("BTN_STORE_INSTALL_com.lakeside.kayak/Label").text);
    }

    /// <summary>
    /// The first row reaches a server that does not know the app; the second has no server address
    /// at all. Each must give its own words, so a player can tell a missing app from a missing
    /// connection.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.lakeside.unknown", true, "This app is not in the store.")]
    [InlineData("market://details?id=com.lakeside.jetski", false, "The store cannot be reached.")]
    public void A_store_page_that_cannot_load_says_why(string link, bool serverUp, string status)
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        if (!serverUp)
            PlatformSettings.Current = new PlatformSettings { ServicesUrl = null };
        Application.OpenURL(link);
        // The wait is for the exact words, as the label may be active with others first. If time
        // runs out, the failure message gives the status last shown, or "none".
        Assert.True(d.StepUntil(() => d.IsActive(StorePageLayer.StatusName) && d.TextOf(StorePageLayer.StatusName).text == status),
            $"status: {(d.IsActive(StorePageLayer.StatusName) ? d.TextOf(StorePageLayer.StatusName).text : "none")}");
    }

    [Fact]
    public void A_listing_whose_picture_cannot_load_shows_the_rest_and_says_so_in_the_log()
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        // Mapped after Serve so that this failing reply takes the place of the picture's normal
        // one.
        d.Server.Map("/store/pictures/com.lakeside.jetski.png", ex => ex.SendAsync(500, "<html>oops</html>"));
        Application.OpenURL("market://details?id=com.lakeside.jetski");
        Assert.True(d.StepUntil(() => Log.Contains("store: the picture of com.lakeside.jetski")), "no log line for the picture");
        Assert.Equal("Jet Ski Dash", d.TextOf("TEXT_STORE_NAME").text);
        // The image object stays in the page but is switched off, so no empty picture is drawn
        // beside the listing's text.
        Assert.False(GameObject.Find("IMG_STORE_PICTURE")!.GetComponent<RawImage>()!.enabled);
    }

    [Fact]
    public void Any_other_link_opens_nothing_but_a_log_line()
    {
        using var d = new DeviceFixture();
        // The store page answers market links; a web address has no app to open it and must leave
        // the screen as it was.
        Application.OpenURL("https://example.org/");
        d.Frames(2);
        Assert.False(d.IsActive(StorePageLayer.PanelName));
        Assert.True(Log.Contains("open link https://example.org/: no app on this device opens it"));
    }

    [Fact]
    public void The_web_view_prepares_the_page_unseen_shows_its_picture_and_buttons_and_answers_them()
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        d.Activity.Call("showWebView", d.Server.Url("/exit/landscape"), "PluginManager");
        var view = WebViewLayer.Current;
        Assert.True(d.StepUntil(() => view.Page is not null), "the page did not arrive");
        // The page has arrived by now, yet the panel stays hidden until showWebView is called
        // without arguments.
        Assert.False(d.IsActive(WebViewLayer.PanelName));
        d.Activity.Call("showWebView");
        // The texture alone is not enough: the image must also be enabled, or the picture would be
        // loaded but not drawn.
        Assert.True(d.StepUntil(() => GameObject.Find(WebViewLayer.PictureName)?.GetComponent<RawImage>() is { enabled: true, texture: not null }),
            "the picture did not arrive");
        d.Script("""
            expect text TEXT_WEBVIEW_TITLE "Leaving so soon?"
            expect text TEXT_WEBVIEW_TEXT "Thanks for racing & come back soon."
            expect text BTN_WEB_close/Label Exit
            expect text BTN_WEB_no/Label "Keep playing"
            expect active BTN_WEB_com.lakeside.jetski
            click BTN_WEB_rateit
            frames 1
            click BTN_WEB_com.lakeside.jetski
            frames 1
            expect active NativeWebView
            """);
        // Two answers in click order show that a button does not close the view; it stays up until
        // hideWebView is called.
        Assert.Equal(["WebViewCallback:rateit", "WebViewCallback:com.lakeside.jetski"], d.Recorder.Answers);
        d.Activity.Call("hideWebView");
        d.Frames(1);
        Assert.False(d.IsActive(WebViewLayer.PanelName));
    }

    [Fact]
    public void A_web_page_that_fails_shows_no_buttons_and_logs_the_failure()
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        d.Activity.Call("showWebView", d.Server.Url("/exit/broken"), "PluginManager");
        d.Activity.Call("showWebView");
        // TextOf fails on an object that is not there, so this also needs the status text to exist
        // as soon as the view is shown.
        Assert.True(d.StepUntil(() => d.TextOf(WebViewLayer.StatusName).text == "This page could not be loaded."));
        Assert.Null(GameObject.Find("BTN_WEB_close"));
        Assert.True(Log.Contains("/exit/broken could not be loaded"));
    }

    /// <summary>
    /// Only links starting with "answer:" become buttons, so the second row keeps "x" and drops the
    /// web address. Its title has the entities decoded, and its picture is null because the page
    /// names none. The last two rows are not exit pages, and Parse returns null for them.
    /// </summary>
    [Theory]
    [InlineData(ContractRoutes.ExitPage, "Leaving so soon?", "/exit/picture-landscape.png", "close,no,rateit,com.lakeside.jetski")]
    [InlineData("<title>A &lt;b&gt; page</title><a href=\"answer:x\"><b>Go</b> on</a><a href=\"https://example.org\">not an answer</a>",
        "A <b> page", null, "x")]
    [InlineData("<html><body>Internal Server Error</body></html>", null, null, "")]
    [InlineData("{\"not\":\"html\"}", null, null, "")]
    public void The_exit_page_reads_only_its_own_shape(string html, string? title, string? picture, string answers)
    {
        var page = ExitPageDocument.Parse(html);
        // A null title marks a row that must not parse at all, so its other expected values are
        // not looked at.
        if (title is null)
        {
            Assert.Null(page);
            return;
        }
        Assert.NotNull(page);
        Assert.Equal(title, page.Title);
        Assert.Equal(picture, page.Picture);
        Assert.Equal(answers, string.Join(",", page.Buttons.Select(b => b.Answer)));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(ExitPageDocument.MaxButtons)]
    public void The_exit_page_buttons_sit_inside_the_frame_below_the_text(int buttons)
    {
        using var d = new DeviceFixture();
        // Three buttons give the answers app0, app1 and app2, which the view shows as BTN_WEB_app0
        // and so on.
        var links = string.Concat(Enumerable.Range(0, buttons).Select(i => $"<a href=\"answer:app{i}\">App {i}</a>"));
        d.Server.Map("/exit/many", ex => ex.SendAsync(200, "<title>Leaving?</title><p>Come back soon.</p>" + links));
        d.Activity.Call("showWebView", d.Server.Url("/exit/many"), "PluginManager");
        d.Activity.Call("showWebView");
        Assert.True(d.StepUntil(() => d.IsActive("BTN_WEB_app0")), "the page did not arrive");
        // One more frame after the first button appears, so that the bounds are measured on a
        // laid-out page.
        d.Frames(1);

        var frame = UiBounds.Of(GameObject.Find("NativeWebView/Frame")!);
        var text = UiBounds.Of(GameObject.Find(WebViewLayer.TextName)!);
        for (int i = 0; i < buttons; i++)
        {
            var b = UiBounds.Of(GameObject.Find("BTN_WEB_app" + i)!);
            // Y grows upwards, so a frame whose bottom is at 100 needs every button's bottom at
            // 116 or more. The sides keep the same margin of 16, and the check below keeps 8
            // between a button's top and the text above it.
            Assert.True(b.Bottom >= frame.Bottom + 16f && b.Left >= frame.Left + 16f && b.Right <= frame.Right - 16f,
                $"button {i} at {b} runs into the frame's edge {frame}");
            Assert.True(b.Top <= text.Bottom - 8f, $"button {i} at {b} runs into the text {text}");
        }
    }

    [Fact]
    public void An_exit_page_with_many_buttons_keeps_the_first_ones()
    {
        // Twenty links are more than the page keeps. The extra ones are dropped from the end and
        // the page still parses, so the first button must still be app0.
        var links = string.Concat(Enumerable.Range(0, 20).Select(i => $"<a href=\"answer:app{i}\">App {i}</a>"));
        var page = ExitPageDocument.Parse("<title>More</title>" + links)!;
        Assert.Equal(ExitPageDocument.MaxButtons, page.Buttons.Count);
        Assert.Equal("app0", page.Buttons[0].Answer);
    }
}
