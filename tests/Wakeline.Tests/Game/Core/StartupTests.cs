using Wakeline.Game.Scenes;

namespace Wakeline.Tests.Game.Core;

/// <summary>A race started straight from the command line is the race one gets through the title.</summary>
public class StartupTests
{
    [Theory]
    [InlineData("Title", "scene Ingame\nframes 2", "Ingame")]
    [InlineData("Ingame", "frames 2", "Ingame")]
    // The first race opened stays the one the pause page's restart goes back to, as if the
    // championship page had chosen it.
    [InlineData("Title", "scene \"Ingame 2\"\nframes 2\nscene Ingame\nframes 2", "Ingame 2")]
    public void One_game_manager_with_its_handlers_and_the_race_state(string firstScene, string script, string goToScene)
    {
        using var run = new GameRun(firstScene);
        run.Frames(1);
        var first = GameManager.Instance!;
        run.Pass(script);

        Assert.Equal("Ingame", SceneManager.GetActiveScene().name);
        var managers = EngineObject.FindObjectsOfType<GameManager>();
        Assert.Single(managers);
        Assert.Same(first, managers[0]);
        Assert.Equal(GameCorePrefab.ObjectName, first.name);
        Assert.Same(first.gameObject, GameObject.Find(GameCorePrefab.ObjectName));
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
        Assert.Single(EngineObject.FindObjectsOfType<GameDataHandler>());

        // The page handlers are the first manager's, and the race has taken over the state.
        Assert.Same(first, GameStates.States[GAME_STATE.TITLE_PAGE].Target);
        Assert.Same(first, GameStates.States[GAME_STATE.UPGRADE_PAGE].Target);
        Assert.Equal(GAME_STATE.INGAME, GameStates.currentState);
        Assert.Null(GameStates._currentState);

        // It carries the launch table, the music carrier and the race to go back to.
        Assert.Equal([36, 37, 39, 40, 42, 43, 45, 46, 48, 50], first.BoatSpeeedUpgradeVal);
        Assert.NotNull(first.BGSoundTransform);
        Assert.Same(first.transform, first.BGSoundTransform!.transform.parent);
        Assert.Equal(SOUND_CLIP.SD_PLAY_BG, SoundManager.currentMusicClip);
        Assert.Equal(goToScene, first.GoToScene);
    }

    [Fact]
    public void Start_up_is_build_index_0_the_menu_ad_1_then_the_title_and_pages_then_the_races_with_the_showcase_last()
    {
        using var run = new GameRun();
        var registry = run.Rt.Scenes.Registry;
        Assert.Equal(["Startup", "BaseScene", "Title", "Menu", "BoatSelection", "ChampionshipPage", "Loading", "Ingame", "Ingame 1", "Ingame 2", "Ingame 3"],
            Enumerable.Range(0, 11).Select(registry.NameAt));
        Assert.True(registry.IndexOf("Showcase") > registry.IndexOf("Ingame 3"));
    }
}
