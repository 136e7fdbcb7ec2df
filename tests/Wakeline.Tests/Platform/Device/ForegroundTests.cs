using Wakeline.Desktop.Hosting;
using Wakeline.Platform.Device;
using Wakeline.Platform.Store;

namespace Wakeline.Tests.Platform.Device;

/// <summary>The game hears when it goes behind another app's screen or a window without focus, once per change.</summary>
public sealed class ForegroundTests
{
    sealed class PauseRecorder : Component
    {
        public readonly List<bool> Heard = new();
        public readonly List<string> Calls = new();

        protected internal override void OnApplicationPause(bool paused)
        {
            Heard.Add(paused);
            Calls.Add($"pause {paused}");
        }

        protected internal override void OnApplicationFocus(bool focused) => Calls.Add($"focus {focused}");
    }

    static PauseRecorder Recorder(DeviceFixture d)
    {
        var go = new GameObject("PauseRecorder");
        Component.DontDestroyOnLoad(go);
        return go.AddComponent<PauseRecorder>();
    }

    [Fact]
    public void The_store_page_sends_the_game_to_the_background_until_it_closes()
    {
        using var d = new DeviceFixture();
        ContractRoutes.Serve(d.Server);
        var heard = Recorder(d).Heard;

        Application.OpenURL("market://details?id=com.lakeside.jetski");
        Assert.Empty(heard);
        d.Frames(1);
        Assert.Equal([true], heard);
        // A second listing over the first is still the same app in front.
        Application.OpenURL("market://details?id=com.lakeside.kayak");
        d.Frames(2);
        Assert.True(Foreground.Current.InBackground);
        d.Script("click BTN_STORE_CLOSE\nframes 1");
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void The_window_and_the_store_together_make_one_background_and_the_game_comes_back_when_both_let_go()
    {
        using var d = new DeviceFixture();
        var heard = Recorder(d).Heard;
        var foreground = Foreground.Current;

        foreground.WindowFocus(false);
        d.Frames(1);
        StorePageLayer.Current.ShowDetails("com.lakeside.jetski");
        d.Frames(1);
        StorePageLayer.Current.Close();
        d.Frames(1);
        Assert.Equal([true], heard);
        foreground.WindowFocus(true);
        d.Frames(1);
        Assert.Equal([true, false], heard);

        // Opened and closed again before the game heard of it: nothing to hear.
        StorePageLayer.Current.ShowDetails("com.lakeside.jetski");
        StorePageLayer.Current.Close();
        d.Frames(2);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void The_window_s_focus_reaches_components_once_per_change_lost_before_the_pause_got_back_after_the_resume()
    {
        using var d = new DeviceFixture();
        var calls = Recorder(d).Calls;
        // As the windowed game wires its window: each frame's word from the window system goes through the watch.
        var window = new WindowFocusWatch();
        window.Changed += Foreground.Of(d.Rt).WindowFocus;

        window.Sample(hasFocus: false, minimised: false);
        Assert.Empty(calls);
        d.Frames(1);
        Assert.Equal(["focus False", "pause True"], calls);

        // Still away, then minimised as well: nothing new to hear.
        window.Sample(hasFocus: false, minimised: false);
        window.Sample(hasFocus: false, minimised: true);
        d.Frames(2);
        Assert.Equal(2, calls.Count);

        window.Sample(hasFocus: true, minimised: false);
        d.Frames(1);
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], calls);

        // Minimised with the keyboard focus kept is away too.
        window.Sample(hasFocus: true, minimised: true);
        d.Frames(1);
        Assert.Equal(["focus False", "pause True", "pause False", "focus True", "focus False", "pause True"], calls);
    }

    [Fact]
    public void A_covering_screen_pauses_the_game_without_taking_the_window_s_focus()
    {
        using var d = new DeviceFixture();
        var calls = Recorder(d).Calls;

        StorePageLayer.Current.ShowDetails("com.lakeside.jetski");
        d.Frames(1);
        StorePageLayer.Current.Close();
        d.Frames(1);

        Assert.Equal(["pause True", "pause False"], calls);
    }
}
