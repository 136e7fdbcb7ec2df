/*
 * Checks the toast banner's timing, its relay without a facade, and its life as a single object
 * across scene loads. MotionStage builds the banner and steps game time, and the tests read the
 * banner's height through Y. ToastPopupScript.Instance and ServiceRelays.ToastPopUp are static,
 * and the banner only moves once the relay field holds it, so tests that expect movement set that
 * field before calling ShowToast.
 */
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.UI;

public class ToastTests
{
    static float Y(ToastPopupScript t) => ((RectTransform)t.transform).anchoredPosition.Y;

    // Seconds after the call, and where the banner stands then.
    [Theory]
    [InlineData(true, new[] { 0.45, 1.05, 1.95, 2.55 }, new[] { -250f, 250f, 250f, -250f })]
    [InlineData(false, new[] { 0.45, 1.05, 1.95, 2.55 }, new[] { -250f, -250f, -250f, -250f })]
    public void A_toast_rises_into_view_after_half_a_second_and_drops_away_at_two_and_a_half(bool facadeHasToast, double[] at, float[] y)
    {
        var stage = new MotionStage();
        stage.Build(() => ToastBanner.Build());
        stage.Frames(1);
        var toast = ToastPopupScript.Instance!;
        // In the false row the relay field stays unset, and ShowToast called on the banner itself
        // then leaves it at -250 at each sampled time.
        if (facadeHasToast)
            ServiceRelays.ToastPopUp = toast.gameObject;
        Assert.Same(toast.transform, toast.rectTransform);

        toast.ShowToast();
        double now = 0;
        for (int i = 0; i < at.Length; i++)
        {
            // The row's times count from the call, so only the difference is stepped: from 0.45 to
            // 1.05 the stage runs 0.6 s.
            stage.Seconds(at[i] - now);
            now = at[i];
            Assert.Equal(y[i], Y(toast), 3);
        }
    }

    [Fact]
    public void The_relay_does_nothing_while_there_is_no_facade()
    {
        var stage = new MotionStage();
        stage.Build(() => ToastBanner.Build());
        stage.Frames(1);
        ServiceRelays.ShowToast("500 Coins added successfully");
        stage.Seconds(1.2);
        Assert.Equal(ToastPopupScript.HiddenY, Y(ToastPopupScript.Instance!));
        Assert.True(Log.Contains("PluginManager absent: ShowToast 500 Coins added successfully"));
    }

    [Fact]
    public void The_first_banner_lives_on_through_scene_loads_and_later_copies_remove_themselves()
    {
        var stage = new MotionStage();
        // Both scenes build a banner of their own, so each load below brings in a second copy that
        // has to go.
        stage.Add("Menu", () => ToastBanner.Build());
        stage.Build(() => ToastBanner.Build(), "Title");
        stage.Frames(1);
        var first = ToastPopupScript.Instance!;
        ServiceRelays.ToastPopUp = first.gameObject;

        foreach (var scene in new[] { "Menu", "Title" })
        {
            SceneManager.LoadScene(scene);
            stage.Frames(2);
            Assert.Equal(scene, SceneManager.GetActiveScene().name);
            Assert.Same(first, ToastPopupScript.Instance);
            // Inactive objects are counted too, so a copy that was merely hidden would fail here.
            Assert.Single(EngineObject.FindObjectsOfType<ToastPopupScript>(includeInactive: true));
        }
        first.ShowToast();
        stage.Seconds(1.1);
        Assert.Equal(ToastPopupScript.ShownY, Y(first), 3);

        first.hidetoast();
        Assert.False(first.gameObject.activeSelf);
    }
}
