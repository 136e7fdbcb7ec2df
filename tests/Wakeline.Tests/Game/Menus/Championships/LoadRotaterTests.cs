/*
 * Runs the loading scene in a headless game and checks the component that turns the spinner, steps
 * the loading text and fades the background. OpenLoading starts the scene, the test advances it
 * with Frames or Seconds, and Spinner then looks the live component up again at each use. Expected
 * values are worked out from elapsed time, at 60 frames to the second.
 */
using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Championships.ChampionshipFixture;
using static Wakeline.Tests.TestStage;

namespace Wakeline.Tests.Game.Menus.Championships;

public class LoadRotaterTests
{
    static loadRotater Spinner => EngineObject.FindObjectOfType<loadRotater>() ?? throw new InvalidOperationException("no spinner");

    static ChampionshipFixture OpenLoading()
    {
        var game = new ChampionshipFixture(0);
        game.Rt.LoadFirstScene(LoadingScene.Name);
        // Gives the loading scene a race to go to before the test advances any frames.
        Manager.GoToScene = "Ingame";
        return game;
    }

    [Fact]
    public void The_text_gains_a_dot_after_a_second_then_every_half_second_and_starts_again_after_three()
    {
        using var game = OpenLoading();
        var text = Spinner.loadingTxt!;
        Assert.Equal("Loading.", text.text);
        var steps = new List<(int Frame, string Text)> { (0, text.text) };
        for (int frame = 1; frame <= 190; frame++)
        {
            game.Frames(1);
            if (text.text != steps[^1].Text)
                steps.Add((frame, text.text));
        }
        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading.", "Loading..", "Loading..."], steps.Select(s => s.Text));
        // The first dot comes after 60 frames and the next ones 30 apart; the run ends at 190,
        // short of the step due at 210.
        Assert.Equal([0, 60, 90, 120, 150, 180], steps.Select(s => s.Frame));
    }

    [Theory]
    [InlineData("Loading.", "Loading..")]
    [InlineData("Loading...", "Loading.")]
    [InlineData("Wait", "Wait.")]
    [InlineData("Loading ..", "Loading.")]
    public void A_step_adds_a_dot_and_past_ten_characters_goes_back(string before, string after)
    {
        using var game = OpenLoading();
        Spinner.loadingTxt!.text = before;
        // Called directly with no frames run, so the timer cannot add a step of its own.
        // "Loading..." and "Loading .." are both ten characters, so one more dot makes eleven and
        // the text returns to "Loading."; "Wait" only grows to five.
        Spinner.AddDot();
        Assert.Equal(after, Spinner.loadingTxt.text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(45)]
    public void The_spinner_turns_three_degrees_a_frame_clockwise_as_the_player_sees_it(int frames)
    {
        using var game = OpenLoading();
        game.Frames(frames);
        // The canvas has y up: clockwise takes the spinner's right side downwards.
        float angle = -3f * frames * MathF.PI / 180f;
        var right = Spinner.transform.right;
        // Thirty frames make -90 degrees, so right is (0, -1); 45 frames make -135 degrees, with
        // both parts negative.
        Assert.Equal(MathF.Cos(angle), right.X, 3);
        Assert.Equal(MathF.Sin(angle), right.Y, 3);
        Assert.Equal(0f, right.Z, 3);
    }

    [Fact]
    public void The_background_fades_in_from_clear_after_a_second_over_two()
    {
        using var game = OpenLoading();
        var bg = Spinner.bg!;
        var back = bg.GetComponent<Image>()!;
        var sun = bg.transform.Find("Sun")!.GetComponent<Image>()!;
        float backAlpha = 0.9f, sunAlpha = 0.55f;
        game.Seconds(0.9);
        Assert.Equal(0f, back.alpha, 3);
        Assert.Equal(0f, sun.alpha, 3);
        game.Seconds(1.1);
        // Two seconds have passed: one of delay and half of the two-second fade, so alpha should
        // be near 0.45.
        Assert.InRange(back.alpha, backAlpha * 0.4f, backAlpha * 0.6f);
        game.Seconds(1.1);
        Assert.Equal(backAlpha, back.alpha, 3);
        Assert.Equal(sunAlpha, sun.alpha, 3);
    }

    [Fact]
    public void A_spinner_without_text_or_background_still_turns()
    {
        using var game = OpenLoading();
        var go = new GameObject("Bare", rect: true);
        var bare = go.AddComponent<loadRotater>();
        game.Frames(2);
        Assert.False(bare.IsInvoking());
        // One step of three degrees already moves the tip of the unit vector by about 0.052, just
        // over the limit.
        Assert.True(Vector3.Distance(Vector3.UnitX, bare.transform.right) > 0.05f);
    }
}
