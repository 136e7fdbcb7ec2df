/*
 * Sends the two boats over the finish line in either order and checks what the first crossing
 * decides: game state, level number, music, panels and log. The second crossing must leave those
 * results alone and only slow its boat down. Both boats get known speed values beforehand, so the
 * time they need to stop can be worked out.
 */
using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Game.Race;

public class FinishLineTests
{
    [Theory]
    [InlineData("PlayerBoat", "AIBoat", GAME_STATE.LEVEL_WIN, 4, SOUND_CLIP.SD_WIN, "Win", "Loose")]
    [InlineData("AIBoat", "PlayerBoat", GAME_STATE.LEVEL_FAIL, 3, SOUND_CLIP.SD_LEVEL_FAIL, "Loose", "Win")]
    public void The_first_boat_decides_once_and_the_second_only_coasts(
        string first, string second, GAME_STATE decided, int levelAfter, SOUND_CLIP music, string said, string neverSaid)
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: 3);
        var player = BoatHandler.Instance!;
        var opponent = AIHandler.Instance!;
        // Twenty points make the coast-down short: it ends 0.1 + 19 × 0.09 = 1.81 s after the
        // crossing.
        player.changeVal = 20f;
        opponent.AIchangeVal = 20f;
        // The acceleration loop runs on the boat's sound object until the finish.
        SoundHandler.Instance!.playSound(13);
        var acceleration = SoundHandler.Instance.JetSkiTransform!.GetComponent<AudioSource>()!;
        Assert.True(acceleration.isPlaying);

        game.Cross(first);
        Assert.True(game.Finish.statusCheck);
        Assert.Equal(decided, GameStates.currentState);
        // A win raises the saved level from 3 to 4; a loss leaves it at 3.
        Assert.Equal(levelAfter, RaceFixture.LevelNumber);
        Assert.Equal(music, SoundManager.currentMusicClip);
        Assert.False(acceleration.isPlaying);
        Assert.True(Log.Contains(said));
        bool won = decided == GAME_STATE.LEVEL_WIN;
        Assert.Equal(won, game.Hud._lvlClear!.activeSelf);
        // A win keeps the HUD up with its level-clear part, while a loss puts the revive panel in
        // its place.
        Assert.Equal(won, game.PanelShown(IngameHandler.PanelHud));
        Assert.Equal(!won, game.PanelShown(IngameHandler.PanelRevive));

        // The same values are checked again, because a second verdict would overwrite the state,
        // the level or the music.
        game.Cross(second);
        Assert.Equal(decided, GameStates.currentState);
        Assert.Equal(levelAfter, RaceFixture.LevelNumber);
        Assert.Equal(music, SoundManager.currentMusicClip);
        Assert.False(Log.Contains(neverSaid));
        Assert.Equal(won, game.Hud._lvlClear.activeSelf);
        Assert.Equal(!won, game.PanelShown(IngameHandler.PanelRevive));

        // Both boats slow to a stop: one point of speed value per 0.09 s after 0.1 s.
        game.Seconds(0.1 + 20 * 0.09 + 0.1);
        // The player's value ends at exactly 0, while the opponent only has to be at or under its
        // own stopping limit.
        Assert.Equal(0f, player.changeVal);
        Assert.True(opponent.AIchangeVal <= AIHandler.StopBelow);
    }

    [Fact]
    public void A_boat_entering_again_does_not_coast_twice_as_fast()
    {
        using var game = new RaceFixture();
        game.StartRace();
        var player = BoatHandler.Instance!;
        player.changeVal = 30f;
        game.Cross("PlayerBoat");
        var boat = Wakeline.Engine.Core.GameObject.Find("PlayerBoat")!;
        // Moves the boat back to X 0, and the frames after it let the physics see it away from the
        // line, so that the next crossing counts as a new entry.
        boat.transform.position = boat.transform.position with { X = 0f };
        game.Frames(3);
        game.Cross("PlayerBoat");

        // About 1.15 s since the first entry: a dozen steps of one coast-down, not two dozen of two.
        game.Seconds(1.0);
        // Twelve steps take 30 down to 18. Two timers running together would leave about 6, well
        // outside the range.
        Assert.InRange(player.changeVal, 16f, 20f);
        Assert.Equal(1, RaceFixture.LevelNumber);
    }
}
