/*
 * Drives a simulated device to check the store page from its button to its toast. Most tests open
 * a market link, step frames until the awaited object is active, click by object name through a
 * script, then read texts, sprites or files. PlatformSettings.Current is shared static state, so
 * the tests that change it do so after the device exists and before opening a page. Server answers
 * arrive over several frames, which is why the rating and install tests wait with StepUntil before
 * asserting.
 */
using Wakeline.Game.Scenes;
using Wakeline.Platform;
using Wakeline.Platform.Device;
using Wakeline.Platform.Native;
using Wakeline.Platform.Overlay;
using Wakeline.Platform.Store;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Platform.Store;

/// <summary>What the store page offers for an app, its star row against the real services server, offline, and where its toast stands.</summary>
public sealed class StorePageTests
{
    const string Own = GameScenes.PackageId;
    const string Other = "com.lakeside.jetski";

    /// <summary>
    /// The installed argument has three meanings: null writes no record, an empty string writes a
    /// record without a version, and other text is recorded as the version. For the game itself, no
    /// record means the running version counts, so a listed 1.2.0 gives Update and 1.0.0 gives
    /// Open. For another app, no record gives Install.
    /// </summary>
    [Theory]
    [InlineData(Own, null, "1.2.0", StoreAppAction.Update)]   // the update dialog's page: a newer version is published
    [InlineData(Own, null, "1.0.0", StoreAppAction.Open)]
    [InlineData(Own, null, "", StoreAppAction.Open)]          // a store that names no version asks nothing
    [InlineData(Own, "1.2.0", "1.2.0", StoreAppAction.Open)]  // the store installed the update
    [InlineData(Other, null, "2.0.0", StoreAppAction.Install)]
    [InlineData(Other, "", "2.0.0", StoreAppAction.Open)]     // added by hand: no version known, none offered
    [InlineData(Other, "1.0.0", "2.0.0", StoreAppAction.Update)]
    [InlineData(Other, "2.0.0", "2.0.0", StoreAppAction.Open)]
    public void The_button_offers_what_the_device_lacks(string app, string? installed, string listed, StoreAppAction action)
    {
        using var d = new DeviceFixture();
        // The cases without a record for the game rest on this running version; if it changes,
        // their listed versions must change too.
        Assert.Equal("1.0.0", Application.version);
        // The record has to be on disk before the action is worked out below. The doubled dollar
        // sign makes single braces plain JSON and double braces the inserted values.
        if (installed is not null)
            File.WriteAllText(Path.Combine(d.DataDir, InstalledApps.FileName),
                $$"""[{"packageId": "{{app}}", "name": "App"{{(installed.Length > 0 ? $", \"version\": \"{installed}\"" : "")}}}]""");

        Assert.Equal(action, StoreAppActions.Of(new StoreApp(app, "App", "Dev", "", "", listed)));
    }

    /// <summary>
    /// Follows one rating from the first click to the server's file, then through closing,
    /// reopening and replacing it.
    /// </summary>
    [Fact]
    public async Task The_star_row_rates_the_game_the_server_keeps_it_and_the_page_opens_on_it_again()
    {
        await using var server = await ServicesTestServer.StartAsync();
        using var d = new DeviceFixture();
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };
        Application.OpenURL("market://details?id=" + Own);
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_STAR_5"), 20), "no star row on the game's own page");
        d.Script("""
            expect text TEXT_STORE_RATE_HEADING "Rate this game"
            expect text TEXT_STORE_RATING "No ratings yet"
            click BTN_STORE_STAR_4
            expect text TEXT_STORE_RATE_NOTE "4 of 5"
            click BTN_STORE_RATE_SUBMIT
            """);
        Assert.True(d.StepUntil(() => d.TextOf("TEXT_STORE_RATE_NOTE").text == "Thanks for rating!", 20), d.TextOf("TEXT_STORE_RATE_NOTE").text);
        Assert.Equal("4.0 \u00B7 1 rating", d.TextOf(StorePageLayer.RatingName).text);
        // Finding the account's id in the server's file proves that the rating was stored there,
        // not merely shown on the page.
        Assert.Contains(StoreAccount.Id, File.ReadAllText(server.PathOf("ratings.json")));
        Assert.Equal([true, true, true, true, false], Stars());
        // Once sent, the same rating cannot be submitted again; picking another star below makes
        // the button usable once more.
        Assert.False(Submit().interactable);

        // Again later: the page opens on the player's rating, and a new one replaces it.
        d.Script("click BTN_STORE_CLOSE\n");
        Application.OpenURL("market://details?id=" + Own);
        // An active row alone is not enough, because the heading tells whether the player's
        // earlier rating has arrived.
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_STAR_5") && d.TextOf("TEXT_STORE_RATE_HEADING").text == "Your rating", 20));
        Assert.Equal([true, true, true, true, false], Stars());
        d.Script("""
            click BTN_STORE_STAR_2
            click BTN_STORE_RATE_SUBMIT
            """);
        // The count stays at 1 and the average becomes 2.0. Had the second rating been added
        // beside the first, the page would show (4 + 2) / 2 = 3.0 from 2 ratings.
        Assert.True(d.StepUntil(() => d.TextOf(StorePageLayer.RatingName).text == "2.0 \u00B7 1 rating", 20), d.TextOf(StorePageLayer.RatingName).text);
        Assert.Equal([true, true, false, false, false], Stars());
    }

    /// <summary>
    /// Installing from the open page must bring in the star row and turn the button's label to Open
    /// without the page being reopened.
    /// </summary>
    [Fact]
    public async Task An_app_not_on_the_device_has_no_star_row_until_it_is_installed()
    {
        await using var server = await ServicesTestServer.StartAsync();
        using var d = new DeviceFixture();
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };
        Application.OpenURL("market://details?id=com.wakeline.regatta");
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_INSTALL_com.wakeline.regatta"), 20), "the listing did not arrive");
        d.Script("""
            expect inactive Rate
            click BTN_STORE_INSTALL_com.wakeline.regatta
            expect active BTN_STORE_STAR_1
            expect text BTN_STORE_INSTALL_com.wakeline.regatta/Label Open
            """);
        Assert.Equal("1.0.0", InstalledApps.VersionOf("com.wakeline.regatta"));
    }

    [Theory]
    [InlineData("market://details?id=" + Other)]
    [InlineData("market://search?q=pub:" + ContractRoutes.Developer)]
    [InlineData(null)] // the web view
    public void Offline_the_network_pages_ask_nothing_and_say_there_is_no_connection(string? link)
    {
        using var d = new DeviceFixture();
        // The routes are served even though the device is offline, so a request made by mistake
        // would reach the server and show in its connection count.
        ContractRoutes.Serve(d.Server);
        PlatformSettings.Current = PlatformSettings.Current with { Offline = true };
        string status = link is null ? WebViewLayer.StatusName : StorePageLayer.StatusName;
        if (link is null)
        {
            d.Activity.Call("showWebView", d.Server.Url("/exit/landscape"), "PluginManager");
            d.Activity.Call("showWebView");
        }
        else
        {
            Application.OpenURL(link);
        }
        // Leaves time for a request to start, so that the zero count below means something.
        d.Frames(30);

        Assert.Equal(OfflinePage.Message.Read(), d.TextOf(status).text);
        // Tells a page that never tried from one that tried, failed and then showed the same
        // message.
        Assert.Equal(0, d.Server.Connections);
    }

    [Theory]
    [InlineData("market://details?id=" + Other)]
    [InlineData("market://search?q=pub:" + ContractRoutes.Developer)]
    public void The_install_toast_covers_nothing_the_page_shows(string link)
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        Application.OpenURL(link);
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_INSTALL_" + Other)), "the page did not arrive");
        d.Script($"""
            click BTN_STORE_INSTALL_{Other}
            frames 20
            expect text TEXT_NATIVE_TOAST "Jet Ski Dash installed"
            """);

        // Both rectangles are measured on the same canvas, after the toast is up, so they can be
        // compared directly.
        var toast = UiBounds.Of(GameObject.Find(ToastLayer.ToastName)!);
        var body = GameObject.Find("StorePage/Page/Body")!;
        foreach (var graphic in body.GetComponentsInChildren<Graphic>())
        {
            // Disabled graphics and empty texts draw nothing, so the toast may lie over them.
            if (!graphic.enabled || graphic is Text { text.Length: 0 })
                continue;
            var b = UiBounds.Of(graphic.gameObject);
            // The comparisons are strict, so shared edges do not count: a graphic whose top is 100
            // and a toast whose bottom is 100 only touch.
            bool overlap = b.Left < toast.Right && toast.Left < b.Right && b.Bottom < toast.Top && toast.Bottom < b.Top;
            Assert.False(overlap, $"the toast {toast} covers {graphic.gameObject.name} {b}");
        }
        var page = UiBounds.Of(GameObject.Find("StorePage/Page")!);
        Assert.True(toast.Bottom >= page.Bottom && toast.Top <= page.Top, $"the toast {toast} leaves the page {page}");
    }

    /// <summary>
    /// Reads the row from star 1 to star 5, true where the filled sprite is shown, so a rating of 4
    /// gives four true values and one false.
    /// </summary>
    static bool[] Stars() =>
        Enumerable.Range(1, 5).Select(i => GameObject.Find("BTN_STORE_STAR_" + i)!.GetComponent<Image>()!.sprite == OverlaySprites.Star).ToArray();

    /// <summary>
    /// Looked up afresh at each call rather than kept, since the page is closed and opened again
    /// within a test.
    /// </summary>
    static Button Submit() => GameObject.Find("BTN_STORE_RATE_SUBMIT")!.GetComponent<Button>()!;
}
