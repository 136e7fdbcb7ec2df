/*
 * Checks the race HUD against a full race started through RaceFixture: panels, music, coins, boat
 * name, timer, speed and gear. Each test starts a race, changes the state behind the HUD through
 * the control handler, the boat or the stored coins, lets frames or seconds pass, and then reads
 * the text. The wait matters, because the texts follow the state as frames run and not at the
 * moment of the change. The fixture is disposed at the end of each test.
 */
using Wakeline.Engine.Audio;

namespace Wakeline.Tests.Game.Race;

public class HudTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void A_race_starts_on_the_hud_with_engine_race_music_and_the_first_hint_only_on_the_first_race(int level, bool hint)
    {
        using var game = new RaceFixture();
        game.StartRace(levelNumber: level, totalCoins: 2500);
        var hud = game.Hud;
        Assert.Equal(hint, hud.InstructionImages[0].activeSelf);
        Assert.Equal(GAME_STATE.INGAME, GameStates.currentState);
        Assert.True(game.PanelShown(IngameHandler.PanelHud));
        // The loop starts after the HUD's own panel and includes the pause panel, so no page may
        // be open over a fresh race.
        for (int i = 1; i <= IngameHandler.PanelPause; i++)
            Assert.False(game.PanelShown(i));
        Assert.Equal("2500", hud.TOTAL_COINS!.text);
        Assert.Equal("2500", hud.TOTAL_COINS_FAIL!.text);
        // The stored "Boat Qween" of a fresh ladder is no boat's: the HUD names the boat raced, the first.
        Assert.Equal("Chriss Craft", hud.TEXT_BOAT_NAME!.text);
        Assert.Equal("Chriss Craft", hud.TEXT_BOAT_NAME_FAIL!.text);
        var engine = SoundHandler.Instance!.engineSoundTransform!.GetComponent<AudioSource>()!;
        Assert.Equal("SD_ENGINE", engine.clip!.name);
        Assert.Equal(SOUND_CLIP.SD_PLAY_BG, SoundManager.currentMusicClip);
        Assert.True(RaceFixture.Relayed("RequestInterstitial"));

        // The coin text follows the store while the race runs.
        PlayerPrefs.SetInt(ProgressKeys.TotalCoins, 3000);
        game.Frames(1);
        Assert.Equal("3000", hud.TOTAL_COINS.text);
    }

    [Fact]
    public void The_timer_counts_down_from_the_last_press_and_then_counts_the_overrun_with_a_minus()
    {
        using var game = new RaceFixture();
        game.StartRace();
        var control = ControlHandler.Instance!;
        var time = game.Hud.TextTime!;
        // The first press starts 90 s: ten seconds later 01:20 is left. The second press below
        // must bring back the full 90, not carry on from 80.
        control.TestDown();
        game.Seconds(10);
        Assert.Equal("01:20", time.text);

        control.TestDown();
        (double At, string Shown)[] readings =
        [
            (0.02, "01:30"), (0.5, "01:30"), (1.5, "01:29"), (30, "01:00"), (89.5, "00:01"),
            (90, "00:00"), (90.9, "00:00"), (91.1, "-00:01"), (95, "-00:05"), (151, "-01:01"),
        ];
        // The readings are times since the second press, while Seconds takes a duration, so each
        // step runs just the difference. Fractions round up on both sides of zero: at 1.5 s, 88.5
        // left shows 01:29; at 90.9 s, -0.9 still shows 00:00; at 91.1 s, -1.1 shows -00:01.
        double elapsed = 0;
        foreach (var (at, shown) in readings)
        {
            game.Seconds(at - elapsed);
            elapsed = at;
            Assert.Equal(shown, time.text);
        }
    }

    // Whichever boat decides the race, in time or over it, the clock keeps the time of that
    // moment over the result, and the other boat's finish does not start it again.
    [Theory]
    [InlineData("PlayerBoat", "AIBoat", 12.5, "01:18")]
    [InlineData("AIBoat", "PlayerBoat", 12.5, "01:18")]
    [InlineData("PlayerBoat", "AIBoat", 95.5, "-00:05")]
    public void The_timer_stops_when_the_race_is_decided(string first, string second, double raced, string shown)
    {
        using var game = new RaceFixture();
        game.StartRace();
        var time = game.Hud.TextTime!;
        ControlHandler.Instance!.TestDown();
        // With 12.5 s raced, 77.5 s are left and round up to 01:18; at 95.5 s the overrun of 5.5
        // shows as -00:05.
        game.Seconds(raced);
        game.Cross(first);
        Assert.Equal(shown, time.text);
        // Five seconds on either side of the second finish would show up in the text if the clock
        // were still running or were started again.
        game.Seconds(5);
        game.Cross(second);
        game.Seconds(5);
        Assert.Equal(shown, time.text);
        Assert.Equal(shown, game.Hud.texta);
    }

    [Theory]
    [InlineData(0.4f, "0")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(79.49f, "79")]
    [InlineData(106.5f, "106")]
    public void The_speed_shows_the_nearest_whole_number_with_halves_to_even(float readout, string shown)
    {
        using var game = new RaceFixture();
        game.StartRace();
        // The readout is set by hand, so exact halves can be tested: 2.5 goes down to 2 and 3.5 up
        // to 4, each to the even neighbour.
        BoatHandler.Instance!.Boatspeed = readout;
        game.Frames(1);
        Assert.Equal(shown, game.Hud.TextSpeed!.text);
    }

    [Fact]
    public void The_gear_shows_from_the_launch_on_counting_from_one()
    {
        using var game = new RaceFixture();
        game.StartRace();
        var control = ControlHandler.Instance!;
        var gear = game.Hud.TEXT_GEAR!;
        game.Frames(1);
        Assert.Equal("", gear.text);

        // Calling this directly launches the boat without the countdown. The gear number counts
        // from 0 and the text adds one, so two presses give gear number 2 and the text 3.
        control.BtnAccelerationOff();
        game.Frames(1);
        Assert.Equal("1", gear.text);
        control.BtnGearPress();
        control.BtnGearPress();
        game.Frames(1);
        Assert.Equal("3", gear.text);
    }
}
