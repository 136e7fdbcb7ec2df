/*
 * Plays out requests that leave the game and come back: the exit dialog, the update dialog with
 * the store behind it, and the share sheet. The tests bring a ServiceStage to the needed point,
 * then use scripts to press the device screens' buttons and check scenes and labels. What a script
 * does not check is read directly afterwards: the quit flag, the clipboard and the log. The update
 * tests do not call ReachTitle, because the dialog holds the game on the Startup scene.
 */
using Wakeline.Game.Services;
using Wakeline.Platform.Device;

namespace Wakeline.Tests.Game.Services;

/// <summary>The game's requests answered by the desktop's own device screens, through their real buttons.</summary>
public class DeviceRoundTripTests
{
    const string TitleSceneName = Wakeline.Game.Scenes.TitleScene.Name;

    /// <summary>
    /// On failure the message joins the script's output with the game's log, since the output alone
    /// may not show what the services did.
    /// </summary>
    static void Pass(ServiceStage stage, string script)
    {
        var (code, output) = stage.Script(script);
        Assert.True(code == 0, output + "\n" + ServiceStage.LogText());
    }

    [Fact]
    public void The_exit_dialog_keeps_playing_on_no_closes_on_the_back_key_and_quits_on_yes()
    {
        using var stage = new ServiceStage(services: false);
        stage.ReachTitle(seconds: 2);
        // The dialog is dismissed in both ways, first by its No button and then by a second back
        // press while it is open. The checks below then show that neither one requested a quit or
        // left the title.
        Pass(stage, """
            key back
            frames 2
            click BTN_DIALOG_NO
            frames 2
            expect inactive BTN_DIALOG_NO
            key back
            frames 2
            expect active BTN_DIALOG_YES
            key back
            frames 2
            expect inactive BTN_DIALOG_YES
            """);
        Assert.False(stage.Rt.QuitRequested);
        Assert.Equal(TitleSceneName, ServiceStage.ActiveScene);

        Pass(stage, "key back\nframes 2\nclick BTN_DIALOG_YES\nframes 1");
        Assert.True(stage.Rt.QuitRequested);
    }

    [Fact]
    public void The_update_dialog_waits_on_the_start_up_scene_until_cancelled()
    {
        using var stage = new ServiceStage();
        // Only the version is served, and 9.9.9 is above the running game's, which is what brings
        // up the update dialog.
        stage.Documents(based: "{\"version\":{\"armv7\":\"9.9.9\"}}");
        // The second look at the scene after a full second shows that the start-up is held by the
        // dialog and not just still loading; Title must then follow within one second of No.
        Pass(stage, """
            waitfor active BTN_DIALOG_NO within 5
            frames 1
            expect scene Startup
            expect text TEXT_STATUS "AN UPDATE IS AVAILABLE"
            wait 1
            expect scene Startup
            click BTN_DIALOG_NO
            waitfor scene Title within 1
            """);
    }

    /// <summary>
    /// The store stands for another app: it offers the newer version as an update, and leaving it
    /// (closing it, the back key, or Update and then Open) is coming back to the game, which goes
    /// on past the update.
    /// </summary>
    [Theory]
    [InlineData("click BTN_STORE_CLOSE")]
    [InlineData("key back")]
    [InlineData("click BTN_STORE_INSTALL_com.wakeline.boatrace\nexpect text BTN_STORE_INSTALL_com.wakeline.boatrace/Label Open\nclick BTN_STORE_INSTALL_com.wakeline.boatrace")]
    public void After_Update_the_store_opens_and_leaving_it_goes_on_into_the_game(string leave)
    {
        using var stage = new ServiceStage();
        stage.Documents(based: "{\"version\":{\"armv7\":\"9.9.9\"}}");
        // The listing needs the newer version as well, because the store compares it to decide its
        // button: with 9.9.9 the label reads Update, and once that is installed it reads Open.
        stage.Text("/store/apps/com.wakeline.boatrace", 200,
            """{"packageId":"com.wakeline.boatrace","name":"Wakeline","developer":"Wakeline Studio","description":"Boats.","picture":"","version":"9.9.9"}""");
        // The way of leaving is inserted as script text, so the third row becomes three commands:
        // install, check that the label is now Open, and click again. The last line checks that
        // the dialog state is cleared, not only that the title was reached.
        Pass(stage, $"""
            waitfor active BTN_DIALOG_YES within 5
            click BTN_DIALOG_YES
            waitfor active BTN_STORE_INSTALL_com.wakeline.boatrace within 5
            expect text BTN_STORE_INSTALL_com.wakeline.boatrace/Label Update
            wait 1
            expect scene Startup
            {leave}
            waitfor scene Title within 1
            expect inactive StorePage
            expect field OrvaneLibHandler_Orvane.nativeDialogType == NONE
            """);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_share_reaches_the_app_when_it_is_installed_and_names_it_missing_otherwise(bool installed)
    {
        using var stage = new ServiceStage();
        stage.Documents();
        stage.ReachTitle();
        // Installed before the share is requested, because the request decides between the sheet
        // and the "not installed" message.
        if (installed)
            Assert.True(InstalledApps.Install("com.facebook.katana", "Facebook"));
        ServiceRelays.NativeShare(NativeShare.FACEBOOK);
        stage.Frames(2);

        if (installed)
        {
            Pass(stage, "wait 0.5\nclick BTN_SHARE_com.facebook.katana\nframes 2");
            // Choosing the app leaves the shared text on the clipboard. "served share" is the
            // Facebook text of the served BaseData, so this also shows that the configured text
            // was used.
            Assert.True("served share" == stage.Rt.Clipboard.GetText(), ServiceStage.LogText());
        }
        else
        {
            Assert.True(Log.Contains("native showMessage \"Facebook App Not Installed\""), ServiceStage.LogText());
        }
    }
}
