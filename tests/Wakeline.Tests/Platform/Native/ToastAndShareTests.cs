/*
 * Checks toasts, the share sheet and the table of installed apps through the native activity, with
 * the table kept as a file in the fixture's data folder. Each test starts with a new
 * DeviceFixture, and those that need an app present install it first, because nativeShare and the
 * sheet depend on that table. Results are read from three places: the objects on screen, the run's
 * clipboard, and the recorder, which hears from a share only when the app is not found.
 */
using Wakeline.Platform.Device;
using Wakeline.Platform.Native;

namespace Wakeline.Tests.Platform.Native;

/// <summary>Toasts, the share sheet and the installed-apps table they read.</summary>
public sealed class ToastAndShareTests
{
    /// <summary>
    /// Frames in one toast's whole life at 60 frames a second. The cast drops any fraction, and the
    /// two extra frames make up for that: times adding up to 2.5 seconds would give 152.
    /// </summary>
    const int ToastFrames = (int)((ToastLayer.FadeInSeconds + ToastLayer.HoldSeconds + ToastLayer.FadeOutSeconds) * 60f) + 2;

    [Fact]
    public void A_toast_shows_fades_and_goes_even_while_the_game_is_paused_and_the_next_one_waits_its_turn()
    {
        using var d = new DeviceFixture();
        // With the time scale at zero, a toast timed by game time would never fade, so this shows
        // that toasts run on a clock the pause does not stop.
        Time.timeScale = 0f;
        try
        {
            d.Activity.Call("showMessage", "Internet Not Available");
            d.Activity.Call("showMessage", "Promo Code Applied Successfully");
            d.Frames(30);
            Assert.True(d.IsActive(ToastLayer.ToastName));
            Assert.Equal("Internet Not Available", d.TextOf(ToastLayer.TextName).text);
            // This brings the total to ToastFrames since the first toast, so it must be gone and
            // the second must have taken its place. Another ToastFrames then outlasts the second
            // one too.
            d.Frames(ToastFrames - 30);
            Assert.Equal("Promo Code Applied Successfully", d.TextOf(ToastLayer.TextName).text);
            d.Frames(ToastFrames);
            Assert.False(d.IsActive(ToastLayer.ToastName));
        }
        finally
        {
            // Restored in a finally block so that a failed assertion does not leave the time scale
            // at zero.
            Time.timeScale = 1f;
        }
    }

    [Fact]
    public void Sharing_through_an_installed_app_copies_the_text_and_says_so()
    {
        using var d = new DeviceFixture();
        // Without this entry nativeShare would answer OnShareAppNotFound instead of opening the
        // sheet. The name given here is the one the title and the toast show.
        InstalledApps.Install("com.whatsapp", "WhatsApp");
        d.Activity.Call("nativeShare", "com.whatsapp", "Race me on Wakeline!");
        d.Script("""
            frames 20
            expect active NativeShareSheet
            expect text TEXT_SHARE_TITLE "Share with WhatsApp"
            expect text TEXT_SHARE_PREVIEW "Race me on Wakeline!"
            click BTN_SHARE_com.whatsapp
            frames 2
            expect inactive NativeShareSheet
            expect text TEXT_NATIVE_TOAST "Copied to the clipboard: paste it in WhatsApp"
            """);
        Assert.Equal("Race me on Wakeline!", d.Rt.Clipboard.GetText());
        Assert.Empty(d.Recorder.Answers);
    }

    /// <summary>
    /// The rows tap after 1, 3 and 6 frames, each on a different button. Cancel must close the
    /// sheet and leave the clipboard empty.
    /// </summary>
    [Theory]
    [InlineData(1, "BTN_SHARE_com.whatsapp", "Race me on Wakeline!")]
    [InlineData(3, "BTN_SHARE_COPY", "Race me on Wakeline!")]
    [InlineData(6, "BTN_SHARE_CANCEL", "")]
    public void A_tap_on_the_sheet_while_it_is_still_sliding_in_counts(int framesIn, string button, string copied)
    {
        using var d = new DeviceFixture();
        InstalledApps.Install("com.whatsapp", "WhatsApp");
        d.Activity.Call("nativeIntentShare", "Race me on Wakeline!");
        d.Frames(framesIn);
        // Guards the premise of the test: the sheet must still be more than 41 units below zero.
        // Had it already settled, the tap would prove nothing about a moving target.
        Assert.True(GameObject.Find("Sheet")!.transform is RectTransform { anchoredPosition.Y: < -41f }, "the sheet had already come to rest");
        d.Script($"click {button}\nframes 1\nexpect inactive NativeShareSheet");
        Assert.Equal(copied, d.Rt.Clipboard.GetText());
        Assert.Equal(0, d.SceneClicks);
    }

    [Fact]
    public void A_press_dragged_off_a_resting_share_target_shares_nothing()
    {
        using var d = new DeviceFixture();
        d.Activity.Call("nativeIntentShare", "Race me on Wakeline!");
        // The press lands on the copy button and the release on the title, which must not count as
        // a click. Thirty frames pass first so that the sheet is at rest and only the drag is
        // tested.
        d.Script("""
            frames 30
            down BTN_SHARE_COPY
            up TEXT_SHARE_TITLE
            frames 1
            expect active NativeShareSheet
            """);
        Assert.Equal("", d.Rt.Clipboard.GetText());
    }

    [Fact]
    public void Sharing_through_an_app_that_is_not_installed_answers_OnShareAppNotFound_and_shows_nothing()
    {
        using var d = new DeviceFixture();
        d.Activity.Call("nativeShare", "com.facebook.katana", "Race me");
        d.Frames(2);
        // The reply carries the package id, so the game can tell which app was missing.
        Assert.Equal(["OnShareAppNotFound:com.facebook.katana"], d.Recorder.Answers);
        Assert.False(d.IsActive(ShareSheetLayer.PanelName));
        Assert.Equal("", d.Rt.Clipboard.GetText());
    }

    [Fact]
    public void The_system_share_sheet_lists_the_installed_apps_and_copy_and_closes_when_tapped_beside()
    {
        using var d = new DeviceFixture();
        InstalledApps.Install("com.twitter.android", "Twitter");
        d.Activity.Call("nativeIntentShare", "https://example.org/wakeline");
        d.Script("""
            frames 20
            expect active BTN_SHARE_com.twitter.android
            expect active BTN_SHARE_COPY
            click BTN_SHARE_CANCEL
            expect inactive NativeShareSheet
            """);
        // Cancel closed the sheet, so it is opened again for the taps beside its buttons.
        d.Activity.Call("nativeIntentShare", "https://example.org/wakeline");
        d.Frames(20);
        // A tap on the sheet's own background keeps it; one above it closes it.
        foreach (var (y, stays) in new[] { (40f, true), (600f, false) })
        {
            // A tap is a press and a release at one point, with a frame stepped after each so that
            // the game sees both states.
            d.Rt.Input.SetPointer(new System.Numerics.Vector2(200f, y), true);
            d.Frames(1);
            d.Rt.Input.SetPointer(new System.Numerics.Vector2(200f, y), false);
            d.Frames(1);
            Assert.Equal(stays, d.IsActive(ShareSheetLayer.PanelName));
        }
        d.Activity.Call("nativeIntentShare", "https://example.org/wakeline");
        d.Script("""
            frames 20
            click BTN_SHARE_COPY
            frames 1
            expect text TEXT_NATIVE_TOAST "Copied to the clipboard"
            """);
        Assert.Equal("https://example.org/wakeline", d.Rt.Clipboard.GetText());
    }

    /// <summary>
    /// The rows run from no file, through sound tables, to damaged ones. An id must match whole, so
    /// "com.whatsapp.w4b" is not found through "com.whatsapp". A null entry or one without an id is
    /// passed over, while one without a name still counts. Cut-off JSON, an object in place of the
    /// list and an empty file are all damage.
    /// </summary>
    [Theory]
    [InlineData(null, "com.whatsapp", false, false)]
    [InlineData("""[{"packageId":"com.whatsapp","name":"WhatsApp"}]""", "com.whatsapp", true, false)]
    [InlineData("""[{"packageId":"com.whatsapp","name":"WhatsApp"}]""", "com.whatsapp.w4b", false, false)]
    [InlineData("""[{"name":"no id"},null,{"packageId":"com.twitter.android"}]""", "com.twitter.android", true, false)]
    [InlineData("""[{"packageId":"com.whatsapp",""", "com.whatsapp", false, true)]
    [InlineData("""{"packageId":"com.whatsapp"}""", "com.whatsapp", false, true)]
    [InlineData("", "com.whatsapp", false, true)]
    public void IsAppInstalled_reads_the_table_and_a_missing_or_damaged_one_means_nothing_is_installed(
        string? file, string packageId, bool installed, bool damaged)
    {
        using var d = new DeviceFixture();
        var path = Path.Combine(d.DataDir, InstalledApps.FileName);
        if (file is not null)
            File.WriteAllText(path, file);
        // This first question makes the device read the file, so it has to come before the check
        // for a damaged copy.
        Assert.Equal(installed, d.Activity.Call<bool>("isAppInstalled", packageId));
        Assert.Equal(damaged, Directory.GetFiles(d.DataDir, InstalledApps.FileName + ".damaged-*").Length == 1);
        // A damaged table is set aside, so the next install writes a sound one.
        Assert.True(InstalledApps.Install("com.lakeside.kayak", "Kayak Rush"));
        Assert.True(d.Activity.Call<bool>("isAppInstalled", "com.lakeside.kayak"));
        // Asked again after the install, to show that writing the new entry kept the ones already
        // in the table.
        Assert.Equal(installed, d.Activity.Call<bool>("isAppInstalled", packageId));
    }

    [Fact]
    public void A_folder_where_the_table_should_be_reads_as_nothing_installed_and_is_left_alone()
    {
        using var d = new DeviceFixture();
        var path = Path.Combine(d.DataDir, InstalledApps.FileName);
        // A folder under the table's name makes the read itself fail, unlike bad content: nothing
        // is set aside, and the failure only reaches the log.
        Directory.CreateDirectory(path);
        Assert.False(d.Activity.Call<bool>("isAppInstalled", "com.whatsapp"));
        Assert.True(Directory.Exists(path));
        Assert.True(Wakeline.Engine.Diagnostics.Log.Contains("device: cannot read " + path));
    }
}
