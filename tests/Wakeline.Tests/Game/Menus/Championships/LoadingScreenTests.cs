/*
 * Checks what the loading screen shows for a stored level and how it hands over to the chosen
 * race. Each test builds a fixture, opens the loading scene with a target in GoToScene, and
 * advances frames before reading labels, because the screen fills itself in as it runs. Progress
 * eases towards 100 percent in about 6.6 seconds, and only then is the target loaded or an error
 * logged. The timing tests rely on that span.
 */
using System.Globalization;
using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Championships.ChampionshipFixture;
using static Wakeline.Tests.TestStage;

namespace Wakeline.Tests.Game.Menus.Championships;

public class LoadingScreenTests
{
    /// <summary>
    /// Compared as whole strings, so wording and punctuation must match the screen exactly; the
    /// length is also the number of different tips expected.
    /// </summary>
    static readonly string[] Tips =
    [
        "Change the gear when Pointer reaches Green for perfect shift.",
        "Upgrade your Boat to win the race.",
        "Reward value increases with the Boat you have been selected.",
        "Timing is important, shift gear when pointer reaches Green.",
        "Be alert to shift gear when pointer reaches Green.",
        "Try to avoid overload,this will reduce your Boat performance.",
        "Perfect shift makes you earn more coins.",
        "Every perfect shift gives you 100 coins.",
    ];

    /// <summary>The loading scene as the championship page leaves it: the race already chosen.</summary>
    static void OpenLoading(ChampionshipFixture game, string goTo)
    {
        game.Rt.LoadFirstScene(LoadingScene.Name);
        Manager.GoToScene = goTo;
    }

    /// <summary>
    /// Looked up on each read, so it gives the label of the scene that is live at that moment.
    /// </summary>
    static Text Percent => Live("Canvas/LoadingPage/TEXT_LOADING_VALUE").GetComponent<Text>()!;

    /// <summary>
    /// Four levels make a championship: level 6 gives 6 / 4 = 1 with remainder 2, so championship 1
    /// with two opponents beaten, "1100". Level 12 starts championship 3 with none beaten.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0000")]
    [InlineData(6, 1, "1100")]
    [InlineData(11, 2, "1110")]
    [InlineData(12, 3, "0000")]
    // The champion's rematches show the last line-up with the three before it beaten.
    [InlineData(16, 3, "1110")]
    [InlineData(27, 3, "1110")]
    public void The_screen_shows_the_championships_opponents_and_marks_the_beaten(int level, int championship, string beaten)
    {
        using var game = new ChampionshipFixture(level);
        OpenLoading(game, "Ingame");
        game.Frames(1);
        var screen = Loading;
        Text?[] names = [screen.TextOponent0, screen.TextOponent1, screen.TextOponent2, screen.TextOponent3];
        // Names lie in one flat table, four to a championship, so championship 2, slot 1 is entry
        // 9.
        for (int slot = 0; slot < 4; slot++)
            Assert.Equal(RaceTuning.OpponentNames[championship * 4 + slot], names[slot]!.text);
        GameObject?[] marks = [screen.TexOponent0, screen.TexOponent1, screen.TexOponent2, screen.TexOponent3];
        Assert.Equal(beaten, string.Concat(marks.Select(m => Shown(m) ? "1" : "0")));
        Assert.Equal(1, LogLines($"levelVal {championship} {RaceTuning.OpponentNames[championship * 4]}"));
    }

    [Fact]
    public void The_percentage_runs_from_0_to_100_and_the_race_loads_right_after_100_shows()
    {
        using var game = new ChampionshipFixture(3);
        OpenLoading(game, "Ingame 2");
        var shown = new List<string>();
        var bar = Live(LoadingHandler.BarPath).GetComponent<Image>()!;
        int frames = 0;
        // The cap of 900 frames, 15 seconds, makes a stalled load fail the test instead of looping
        // forever.
        while (ActiveScene == LoadingScene.Name && frames < 900)
        {
            game.Frames(1);
            frames++;
            // The frame that changes scene takes the percentage label with it, so nothing more may
            // be read.
            if (ActiveScene != LoadingScene.Name)
                break;
            string text = Percent.text;
            shown.Add(text);
            Assert.EndsWith("%", text);
            int value = int.Parse(text[..^1], CultureInfo.InvariantCulture);
            // The bar follows the rounded number and not the raw progress: at "37%" the fill is
            // 0.37 to four decimals.
            Assert.Equal(value / 100f, bar.fillAmount, 4);
        }
        Assert.Equal("Ingame 2", ActiveScene);
        Assert.Equal("0%", shown[0]);
        Assert.Equal("100%", shown[^1]);
        // One entry is recorded per frame, so a single "100%" means the full value shows for
        // exactly one frame before the race replaces the screen.
        Assert.Single(shown, "100%");
        var values = shown.Select(t => int.Parse(t[..^1], CultureInfo.InvariantCulture)).ToList();
        for (int i = 1; i < values.Count; i++)
            Assert.True(values[i] >= values[i - 1], $"the bar went back from {values[i - 1]} to {values[i]}");
        // 1 - e^(-0.8 t) reaches 99.5 % after about 6.6 s.
        Assert.InRange(frames / 60.0, 6.5, 6.7);
    }

    /// <summary>
    /// The first three values are exact in binary, so they give true ties: 12.5 goes down to 12,
    /// 37.5 up to 38 and 62.5 down to 62. The last, 99.4, is no tie and must not reach 100.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12f)]
    [InlineData(0.375f, 38f)]
    [InlineData(0.625f, 62f)]
    [InlineData(0.994f, 99f)]
    public void The_percentage_is_rounded_on_the_gui_pass_halves_to_even(float progress, float expected)
    {
        using var game = new ChampionshipFixture(0);
        OpenLoading(game, "Ingame");
        game.Frames(1);
        var screen = Loading;
        screen.progress = progress;
        // With the goal equal to the current progress, easing has nothing left to move and the set
        // value survives the frame.
        screen.endProgress = progress;
        game.Frames(1);
        Assert.Equal(expected, screen.proStatus);
        // The label is read one frame after the number, which gives it time to take up the new
        // value.
        game.Frames(1);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture) + "%", Percent.text);
    }

    [Fact]
    public void The_tip_is_one_of_the_eight_and_each_can_come_up()
    {
        using var game = new ChampionshipFixture(0);
        OpenLoading(game, "Ingame");
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 60; seed++)
        {
            // Seeding before the load makes the tip depend on the seed alone, so the 60 draws are
            // the same on every run.
            GameRandom.InitState(seed);
            SceneManager.LoadScene(LoadingScene.Name);
            // The first frame carries out the scene change and the second lets the new screen
            // start and choose its tip.
            game.Frames(2);
            string tip = Live("Canvas/LoadingPage/TipBox/TEXT_LOADING").GetComponent<Text>()!.text;
            Assert.Contains(tip, Tips);
            seen.Add(tip);
        }
        // Each tip was already found in the list, so equal counts mean that all of them came up.
        Assert.Equal(Tips.Length, seen.Count);
    }

    [Theory]
    [InlineData("", "GoToScene is empty")]
    [InlineData("Ingame 9", "\"Ingame 9\" is not in the build list")]
    public void Without_a_race_to_load_the_game_stays_on_the_loading_screen_and_says_why_once(string goTo, string error)
    {
        using var game = new ChampionshipFixture(0);
        OpenLoading(game, goTo);
        // Nine seconds is well past the 6.6 or so that progress needs, so the load has been due
        // for some time and an error repeated on each frame would show up more than once.
        game.Seconds(9);
        Assert.Equal(LoadingScene.Name, ActiveScene);
        Assert.Equal("100%", Percent.text);
        Assert.Single(Log.Snapshot(), e => e.Level == Log.Level.Error && e.Text.Contains(error, StringComparison.Ordinal));
    }
}
