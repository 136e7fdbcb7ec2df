/*
 * Checks that exactly one game core exists however the menu is reached. One test starts the menu
 * scene directly and then leaves and re-enters it; the other arrives through the title. Both count
 * the live GameManager objects, and the first also compares the instance before and after.
 */
using Wakeline.Engine.Audio;
using Wakeline.Game.Menus;

namespace Wakeline.Tests.Game.Menus;

public class MenuSceneTests
{
    static int Managers()
    {
        int n = 0;
        // Destroyed managers are skipped, so a duplicate that has already removed itself does not
        // count.
        foreach (var m in EngineObject.FindObjectsOfType<GameManager>())
            if (!m.IsDestroyed)
                n++;
        return n;
    }

    [Fact]
    public void Started_on_its_own_the_menu_builds_the_game_core_with_its_music_once()
    {
        using var game = new MenuFixture();
        game.Rt.LoadFirstScene("Menu");
        game.Frames(2);
        Assert.Equal(1, Managers());
        var music = game.Manager.BGSoundTransform!.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        Assert.Equal("SD_MENU_BG", music.clip!.name);
        Assert.Equal("Chriss Craft", MenuPageHandler.Instance!.TEXT_BOAT_NAME!.text);

        var first = game.Manager;
        // Going away and back runs the menu's setup a second time, which must keep the existing
        // core and not build another.
        game.Go("BoatSelection");
        game.Go("Menu");
        Assert.Equal(1, Managers());
        Assert.Same(first, game.Manager);
    }

    [Fact]
    public void Through_the_title_the_menu_keeps_the_titles_core()
    {
        using var game = new MenuFixture();
        game.Boot();
        game.Frames(2);
        Assert.Equal(1, Managers());
        Assert.True(MenuFixture.Shown("Canvas/MenuPage"));
        Assert.False(MenuFixture.Shown("Canvas/StorePage"));
        Assert.False(MenuFixture.Shown("Canvas/SettingsPage"));
    }
}
