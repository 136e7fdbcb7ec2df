/*
 * Tests the title page's timing: its move to the menu, its fade and its entrance. Tests of the
 * move load the full Title scene, while those of the fade and the entrance load the title alone.
 * Time passes only when a test asks for frames or seconds, so expected alphas can be worked out
 * from the number of steps of 1/60 s.
 */
using Wakeline.Game.Menus;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Tests.Game.Menus;

public class TitlePageTests
{
    const float Step = 1f / 60f;

    /// <summary>
    /// Looked up afresh on each use, so it follows the loaded scene and throws a named error when
    /// no page exists.
    /// </summary>
    static TitlePageHandler Title => TitlePageHandler.Instance ?? throw new InvalidOperationException("no title page");

    /// <summary>The title page one frame in, with a spare image to fade.</summary>
    static Image StartTitle(MenuFixture game, Color color)
    {
        game.Rt.LoadFirstScene(MenuTestScenes.TitleAlone);
        game.Frames(1);
        var image = new GameObject("Spare", rect: true).AddComponent<Image>();
        image.color = color;
        return image;
    }

    /// <summary>
    /// The two waits place the scene change between 0.3 and 0.4 s. The further two seconds give a
    /// repeated load time to appear in the list.
    /// </summary>
    [Fact]
    public void The_title_leads_to_the_menu_once_after_its_pause()
    {
        using var game = new MenuFixture();
        game.Rt.LoadFirstScene("Title");
        Assert.Equal(GAME_STATE.TITLE_PAGE, GameStates.currentState);
        game.Seconds(0.3);
        Assert.Equal("Title", game.ActiveScene);
        game.Seconds(0.1);
        Assert.Equal("Menu", game.ActiveScene);
        game.Seconds(2);
        Assert.Equal(["Title", "Menu"], game.Loads);
        Assert.Null(PageRelays.Title);
    }

    /// <summary>
    /// The page is destroyed before its pause ends, so a full second, well past the usual change,
    /// must leave the scene as it was.
    /// </summary>
    [Fact]
    public void Without_its_page_the_title_state_goes_nowhere()
    {
        using var game = new MenuFixture();
        game.Rt.LoadFirstScene("Title");
        EngineObject.Destroy(Title.gameObject);
        game.Seconds(1);
        Assert.Equal("Title", game.ActiveScene);
        Assert.Null(PageRelays.Title);
    }

    /// <summary>
    /// The callback must run inside the FadeIn call, before any frame. The alpha stays 0.3 although
    /// the start alpha given is 0.
    /// </summary>
    [Fact]
    public void A_zero_time_fade_changes_nothing_and_completes_at_once()
    {
        using var game = new MenuFixture();
        var color = new Color(0.2f, 0.4f, 0.6f, 0.3f);
        var image = StartTitle(game, color);
        int completions = 0;
        Title.FadeIn(image, 0f, 0f, () => completions++);
        Assert.Equal(1, completions);
        Assert.Equal(color, image.color);
        game.Frames(3);
        Assert.Equal(1, completions);
        Assert.Equal(color, image.color);
    }

    /// <summary>
    /// A negative start alpha means starting from the image's own alpha, here 0.4. That row reads
    /// 0.4 + 0.6 / 30 = 0.42 after the first step, 0.7 after 15 steps and 1 after 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0.4f)]
    [InlineData(0.7f, 0.7f)]
    public void A_fade_runs_from_its_start_alpha_to_opaque_keeping_the_colour(float startAlpha, float from)
    {
        using var game = new MenuFixture();
        var image = StartTitle(game, new Color(0.2f, 0.4f, 0.6f, 0.4f));
        int completions = 0;
        Title.FadeIn(image, 0.5f, startAlpha, () => completions++);

        // The first step comes in the starting frame.
        Assert.Equal(from + (1f - from) * (Step / 0.5f), image.color.a, 4);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, image.color.a), image.color);
        game.Frames(14);
        Assert.Equal(from + (1f - from) * 0.5f, image.color.a, 3);
        game.Frames(15);
        // Full opacity comes one frame before the callback, so a caller must not take the two as
        // simultaneous.
        Assert.Equal(1f, image.color.a, 4);
        Assert.Equal(0, completions);
        game.Frames(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_entrance_grows_the_title_late_while_it_fades_in()
    {
        using var game = new MenuFixture();
        game.Rt.LoadFirstScene(MenuTestScenes.TitleAlone);
        var title = Title.title!;
        // The scene plays the entrance as the page starts.
        game.Frames(1);
        Assert.Equal(Step / 0.5f, title.color.a, 4);
        // Some ten steps of the thirty have run by now, an alpha near 0.33, yet the scale has not
        // left its starting value. By the last check both have finished.
        game.Seconds(0.15);
        Assert.Equal(TitlePageBuilder.StartScale, title.transform.localScale.X, 4);
        Assert.True(title.color.a is > 0.25f and < 0.4f);
        game.Seconds(0.4);
        Assert.Equal(new Vector3(1f, 1f, 1f), title.transform.localScale);
        Assert.Equal(1f, title.color.a);
    }
}
