/*
 * Runs the web view and the store page against a started services server instead of canned
 * replies. One test follows a player's path: it loads the exit page, answers a button, takes a
 * promoted game's id from that page, opens its listing and installs it.
 */
using Wakeline.Platform;
using Wakeline.Platform.Device;
using Wakeline.Platform.Native;
using Wakeline.Tests.Services;

namespace Wakeline.Tests.Platform.Store;

/// <summary>The device's store page and web view against the real services server, so both sides keep to one contract.</summary>
public sealed class ServicesServerDeviceTests
{
    [Fact]
    public async Task The_servers_exit_page_and_store_pages_show_and_answer()
    {
        await using var server = await ServicesTestServer.StartAsync();
        using var d = new DeviceFixture();
        // This has to follow the fixture, whose constructor points the settings at its own
        // loopback server.
        PlatformSettings.Current = new PlatformSettings { ServicesUrl = server.BaseUrl };

        // The call with an address loads the page, and the call without arguments shows it.
        d.Activity.Call("showWebView", server.BaseUrl + "/exit/landscape", "PluginManager");
        d.Activity.Call("showWebView");
        var view = WebViewLayer.Current;
        Assert.True(d.StepUntil(() => view.Page is not null, 20), "the exit page did not arrive");
        // The first three buttons are fixed. Those after them are promoted games whose answer is a
        // package id, which is why the fourth can be put straight into a market link below.
        Assert.Equal(["close", "no", "rateit"], view.Page!.Buttons.Take(3).Select(b => b.Answer));
        Assert.True(view.Page.Buttons.Count > 3, "no promoted game on the exit page");
        d.Script("""
            click BTN_WEB_no
            frames 1
            """);
        Assert.Equal(["WebViewCallback:no"], d.Recorder.Answers);
        d.Activity.Call("hideWebView");

        var promoted = view.Page.Buttons[3].Answer;
        Application.OpenURL("market://details?id=" + promoted);
        Assert.True(d.StepUntil(() => d.IsActive("BTN_STORE_INSTALL_" + promoted), 20), "the store page did not arrive");
        d.Script($"click BTN_STORE_INSTALL_{promoted}\n");
        Assert.True(InstalledApps.IsInstalled(promoted));
    }
}
