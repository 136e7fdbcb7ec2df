/*
 * Checks the pause page: opening it, what stands still behind it, and the ways out. A HUD click is
 * answered 0.35 s of game time later, so a pause begins with that wait and then sets timeScale to
 * 0, which also holds any HUD click made afterwards. The page's own buttons are called through
 * OnClickComplete and act at once; resuming or leaving sets timeScale back to 1. A finish outranks
 * the pause, whether it comes before the delayed answer or while the page is open.
 */
using Wakeline.Engine.Audio;
using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Game.Race;

public class PausePageTests
{
    static PausePage Pause(RaceFixture game) => game.Hud._UIPanels[IngameHandler.PanelPause].GetComponent<PausePage>()!;

    static void PauseRace(RaceFixture game)
    {
        game.Hud.OnClick("BTN_PAUSE");
        // The two waits bracket the 0.35 s answer: still racing at 0.3 s, paused by 0.4 s. Tests
        // that need an open page go through here.
        game.Seconds(0.3);
        Assert.Equal(GAME_STATE.INGAME, GameStates.currentState);
        game.Seconds(0.1);
        Assert.Equal(GAME_STATE.PAUSE_PAGE, GameStates.currentState);
    }

    [Fact]
    public void Pausing_stops_game_time_and_holds_race_clicks_until_resume()
    {
        using var game = new RaceFixture();
        game.StartRace(totalCoins: 40);
        PauseRace(game);
        Assert.Equal(0f, Time.timeScale);
        for (int i = 0; i < IngameHandler.PanelPause; i++)
            Assert.False(game.PanelShown(i));
        Assert.True(game.PanelShown(IngameHandler.PanelPause));
        // Frames still run while game time is stopped, and the page fills in its texts on one.
        game.Frames(1);
        Assert.Equal("40", Pause(game).TOTAL_COINS!.text);
        Assert.Equal("Chriss Craft", Pause(game).TEXT_BOAT_NAME!.text);

        float frozen = Time.time;
        // This click goes to the HUD, not to the pause page, so its delay counts in game time and
        // two seconds of frames must not let it through.
        game.Hud.OnClick("BTN_HOME");
        game.Seconds(2);
        Assert.Equal(frozen, Time.time);
        Assert.Equal(RaceTestScenes.Race, game.ActiveScene);

        Pause(game).OnClickComplete("BTN_RESUME");
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(GAME_STATE.INGAME, GameStates.currentState);
        Assert.True(game.PanelShown(IngameHandler.PanelHud));
        Assert.False(game.PanelShown(IngameHandler.PanelPause));

        // The held click runs out its 0.35 s once time moves again.
        game.Seconds(0.3);
        Assert.Equal(RaceTestScenes.Race, game.ActiveScene);
        game.Seconds(0.1);
        Assert.Equal("Menu", game.ActiveScene);
    }

    [Fact]
    public void The_sound_button_stops_the_music_then_starts_the_menu_music()
    {
        using var game = new RaceFixture();
        game.StartRace();
        var music = game.Manager.BGSoundTransform!.GetComponent<AudioSource>()!;
        Assert.True(music.isPlaying);
        Assert.Equal(SOUND_CLIP.SD_PLAY_BG, SoundManager.currentMusicClip);
        PauseRace(game);
        var pause = Pause(game);

        // One button switches both flags, sound and music, and changes its own picture to match.
        pause.OnClickComplete("BTN_SOUND");
        Assert.True(game.Manager.isSoundPause);
        Assert.True(game.Manager.isMusicPause);
        Assert.False(music.isPlaying);
        Assert.Same(RaceTestScenes.SoundOff, pause.BTN_SOUND!.sprite);
        game.Frames(2);

        pause.OnClickComplete("BTN_SOUND");
        Assert.False(game.Manager.isSoundPause);
        Assert.False(game.Manager.isMusicPause);
        Assert.True(music.isPlaying);
        Assert.True(music.loop);
        // Turning the sound back on starts the menu track from here, not the race track that was
        // playing before the pause.
        Assert.Equal("SD_MENU_BG", music.clip!.name);
        Assert.Equal(SOUND_CLIP.SD_MENU_BG, SoundManager.currentMusicClip);
        Assert.Same(RaceTestScenes.SoundOn, pause.BTN_SOUND.sprite);
        // The sound button must not let the race run on behind the page.
        Assert.Equal(0f, Time.timeScale);
    }

    [Theory]
    [InlineData("BTN_HOME", "Menu")]
    [InlineData("BTN_RESTART", "BoatSelection")]
    public void Leaving_from_the_pause_page_acts_at_once_and_lets_time_run(string button, string scene)
    {
        using var game = new RaceFixture();
        game.StartRace();
        // The restart goes to the game manager's next race scene, whatever it names.
        game.Manager.GoToScene = "BoatSelection";
        PauseRace(game);

        Pause(game).OnClickComplete(button);
        Assert.Equal(1f, Time.timeScale);
        // One frame is enough for the scene change, far less than the 0.35 s a HUD click waits.
        game.Frames(1);
        Assert.Equal(scene, game.ActiveScene);
    }

    // Either the press comes just before the line and its 0.35 s answer falls after the finish
    // has decided, or the page is already open as the boat crosses.
    [Theory]
    [InlineData("PlayerBoat", GAME_STATE.LEVEL_WIN, false)]
    [InlineData("AIBoat", GAME_STATE.LEVEL_FAIL, false)]
    [InlineData("PlayerBoat", GAME_STATE.LEVEL_WIN, true)]
    [InlineData("AIBoat", GAME_STATE.LEVEL_FAIL, true)]
    public void Once_the_finish_has_decided_the_race_the_result_shows_and_no_pause_page(string boat, GAME_STATE result, bool pageOpen)
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 2);
        if (pageOpen)
        {
            PauseRace(game);
            // Game time stands still, so the physics step that finds the boat over the line is taken by hand.
            var go = GameObject.Find(boat)!;
            go.transform.position = go.transform.position with { X = RaceTestScenes.FinishX };
            game.Rt.Physics.Tick(PhysicsWorld.FixedDeltaTime);
        }
        else
        {
            game.Hud.OnClick("BTN_PAUSE");
            // 0.1 s after the press its answer is still pending. The 0.4 s below carry it past
            // 0.35 s, by which time the race is decided and the pause must not open.
            game.Seconds(0.1);
            game.Cross(boat);
        }
        game.Seconds(0.4);

        Assert.Equal(result, GameStates.currentState);
        // With the page open, time was stopped when the boat crossed, so the finish itself has to
        // set it running again.
        Assert.Equal(1f, Time.timeScale);
        Assert.False(game.PanelShown(IngameHandler.PanelPause));
        bool won = result == GAME_STATE.LEVEL_WIN;
        Assert.Equal(won, game.Hud._lvlClear!.activeSelf);
        Assert.Equal(!won, game.PanelShown(IngameHandler.PanelRevive));
        // The win's pop-up stands over the HUD; the revive page replaces it.
        Assert.Equal(won, game.PanelShown(IngameHandler.PanelHud));
        // The race started at level 2: a win moves on to 3, a loss stays at 2.
        Assert.Equal(won ? 3 : 2, RaceFixture.LevelNumber);
    }
}
