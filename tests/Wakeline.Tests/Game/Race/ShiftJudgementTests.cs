/*
 * Pins down how ControlHandler.CheckStatus judges a needle value for a given moment, where 0 is
 * the launch and 1 to 4 are the shifts. Tests start from Ready, call CheckStatus directly instead
 * of driving the race, and read the outcome from the boat's readout fields, the coins, the log and
 * the status image. The later tests cover the won state, moments outside 0 to 4, and how long the
 * image stays.
 */
namespace Wakeline.Tests.Game.Race;

public sealed class ShiftJudgementTests
{
    /// <summary>
    /// Sets the boat's values after the first frame, so that the race's own start-up cannot
    /// overwrite them. The numbers are picked to make changes visible: a bottom of 5 differs from
    /// both results a verdict can leave, 0 and 70, and a tParam of 0.5 shows the reset to 0.
    /// </summary>
    static RaceScene Ready()
    {
        var race = new RaceScene();
        race.Frames(1);
        race.Boat.speedValueMin = 5;
        race.Boat.speedValueMax = 70;
        race.Boat.tParam = 0.5f;
        race.Boat.changeVal = 30f;
        return race;
    }

    // Both ends of every window are PERFECT; just outside is EARLY below and LATE above.
    [Theory]
    [InlineData(0, 0.46f, GEAR_SHIFT_STATES.PERFECT, 79)]
    [InlineData(0, 0.54f, GEAR_SHIFT_STATES.PERFECT, 79)]
    [InlineData(0, 0.45f, GEAR_SHIFT_STATES.EARLY, 64)]
    [InlineData(0, 0.545f, GEAR_SHIFT_STATES.LATE, 66)]
    [InlineData(1, 0.47f, GEAR_SHIFT_STATES.PERFECT, 78)]
    [InlineData(1, 0.56f, GEAR_SHIFT_STATES.PERFECT, 78)]
    [InlineData(1, 0.469f, GEAR_SHIFT_STATES.EARLY, 66)]
    [InlineData(1, 0.565f, GEAR_SHIFT_STATES.LATE, 64)]
    [InlineData(2, 0.53f, GEAR_SHIFT_STATES.PERFECT, 77)]
    [InlineData(2, 0.60f, GEAR_SHIFT_STATES.PERFECT, 77)]
    [InlineData(2, 0.525f, GEAR_SHIFT_STATES.EARLY, 66)]
    [InlineData(2, 0.605f, GEAR_SHIFT_STATES.LATE, 67)]
    [InlineData(3, 0.62f, GEAR_SHIFT_STATES.PERFECT, 76)]
    [InlineData(3, 0.70f, GEAR_SHIFT_STATES.PERFECT, 76)]
    [InlineData(3, 0.615f, GEAR_SHIFT_STATES.EARLY, 67)]
    [InlineData(3, 0.705f, GEAR_SHIFT_STATES.LATE, 67)]
    [InlineData(4, 0.70f, GEAR_SHIFT_STATES.PERFECT, 76)]
    [InlineData(4, 0.78f, GEAR_SHIFT_STATES.PERFECT, 76)]
    [InlineData(4, 0.695f, GEAR_SHIFT_STATES.EARLY, 66)]
    [InlineData(4, 0.785f, GEAR_SHIFT_STATES.LATE, 68)]
    public void EachMomentIsJudgedByItsWindow(int gearNo, float needle, GEAR_SHIFT_STATES expected, int newMax)
    {
        var race = Ready();
        race.Control.CheckStatus(needle, gearNo);

        bool perfect = expected == GEAR_SHIFT_STATES.PERFECT;
        Assert.True(Log.Contains(expected switch
        {
            GEAR_SHIFT_STATES.PERFECT => "PERFECT",
            GEAR_SHIFT_STATES.EARLY => "early",
            _ => "Late",
        }));
        // From a top of 70, a perfect launch adds 9 and perfect shifts add 8, 7, 6 and 6, while a
        // miss takes off between 2 and 6 depending on the moment and the side.
        Assert.Equal(newMax, race.Boat.speedValueMax);
        // A shift makes the old top the new bottom, so the readout travels on from 70; the launch
        // starts it from 0. After a miss the new top lies below the bottom, and the readout falls.
        Assert.Equal(gearNo == 0 ? 0 : 70, race.Boat.speedValueMin);
        Assert.Equal(0f, race.Boat.tParam);
        Assert.Equal(perfect ? 100 : 0, race.Hud.CoinsCollected);
        Assert.Equal(perfect ? 36f : 30f, race.Boat.changeVal);
        // The launch shows only a PERFECT; every shift shows its verdict.
        bool shown = gearNo > 0 || perfect;
        Assert.Equal(shown, race.Status.gameObject.activeSelf);
        // The sprites are indexed by the enum's numeric value, so their order has to follow
        // GEAR_SHIFT_STATES.
        if (shown)
            Assert.Same(RaceScene.StatusSprites[(int)expected], race.Status.sprite);
    }

    /// <summary>
    /// These values would be PERFECT in a running race; 0.53 and 0.78 are the very ends of their
    /// windows. Once the race is won they leave every value from Ready as it was.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(2, 0.53f)]
    [InlineData(4, 0.78f)]
    public void After_the_win_a_value_inside_the_window_does_nothing(int gearNo, float needle)
    {
        var race = Ready();
        GameStates.SetCurrentStateTO(GAME_STATE.LEVEL_WIN);
        race.Control.CheckStatus(needle, gearNo);

        Assert.False(Log.Contains("PERFECT"));
        Assert.Equal((5, 70, 0.5f), (race.Boat.speedValueMin, race.Boat.speedValueMax, race.Boat.tParam));
        Assert.Equal(0, race.Hud.CoinsCollected);
        Assert.Equal(30f, race.Boat.changeVal);
        Assert.False(race.Status.gameObject.activeSelf);
    }

    /// <summary>
    /// The won state holds back the perfect verdict but not a miss: 0.9 lies above the window of
    /// moment 2, so the top still drops from 70 to 67 and the bottom moves up to 70.
    /// </summary>
    [Fact]
    public void After_the_win_a_miss_is_still_judged()
    {
        var race = Ready();
        GameStates.SetCurrentStateTO(GAME_STATE.LEVEL_WIN);
        race.Control.CheckStatus(0.9f, 2);
        Assert.True(Log.Contains("Late"));
        Assert.Equal((70, 67), (race.Boat.speedValueMin, race.Boat.speedValueMax));
    }

    /// <summary>
    /// The values just outside 0 to 4. A needle at 0.5 would be perfect at moments 0 and 1, so a
    /// wrongly mapped moment would show.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void Moments_outside_the_race_change_nothing(int gearNo)
    {
        var race = Ready();
        race.Control.CheckStatus(0.5f, gearNo);
        Assert.Equal((5, 70, 30f), (race.Boat.speedValueMin, race.Boat.speedValueMax, race.Boat.changeVal));
        Assert.False(race.Status.gameObject.activeSelf);
    }

    [Fact]
    public void The_status_image_goes_after_six_tenths_of_a_second_counted_from_the_first_of_two_verdicts()
    {
        var race = Ready();
        race.Control.CheckStatus(0.9f, 1);
        race.Seconds(0.3f);
        // 0.5 is below the window of moment 2, which starts at 0.53, so the sprite changes to
        // EARLY while the first verdict's time keeps running.
        race.Control.CheckStatus(0.5f, 2);
        Assert.Same(RaceScene.StatusSprites[(int)GEAR_SHIFT_STATES.EARLY], race.Status.sprite);
        // This makes 0.58 s since the first verdict, and the next step makes 0.61 s. Counted from
        // the second verdict, the image would stay until 0.9 s.
        race.Seconds(0.28f);
        Assert.True(race.Status.gameObject.activeSelf);
        race.Seconds(0.03f);
        Assert.False(race.Status.gameObject.activeSelf);
    }
}
