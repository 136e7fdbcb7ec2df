using Wakeline.Game.Audio;

namespace Wakeline.Game.Race;

// Judging the launch and the shifts, and the status image that shows the verdict.
public sealed partial class ControlHandler
{
    /// <summary>Sound code of the looping acceleration sound, requested with every judgement.</summary>
    const int AccelerationSound = 13;

    /// <summary>Judge needle fraction <paramref name="val"/> for moment <paramref name="gearNo"/> (0 launch, 1 to 4 shifts).</summary>
    public void CheckStatus(float val, int gearNo)
    {
        if (!ShiftWindows.TryGet(gearNo, out var window))
            return;
        // Once the race is won a shift inside the window counts for nothing.
        bool perfectCounts = GameStates.currentState != GAME_STATE.LEVEL_WIN;
        if (window.Judge(val, perfectCounts) is not { } state)
            return;

        SoundHandler.Instance?.playSound(AccelerationSound);
        Log.Debug(state switch
        {
            GEAR_SHIFT_STATES.LATE => "Late",
            GEAR_SHIFT_STATES.PERFECT => "PERFECT",
            _ => "early",
        });

        var boat = BoatHandler.Instance;
        if (boat)
        {
            boat!.speedValueMin = gearNo == (int)GEAR_STATES.START ? 0 : boat.speedValueMax;
            boat.speedValueMax = StoredNumbers.Add(boat.speedValueMax, window.ChangeFor(state));
            boat.tParam = 0f;
        }
        if (state == GEAR_SHIFT_STATES.PERFECT)
        {
            var hud = IngameHandler.Instance;
            if (hud)
                hud!.CoinsCollected += ShiftWindows.PerfectCoins;
            if (boat)
                boat!.changeVal += ShiftWindows.PerfectSpeedGain;
        }
        // The launch only shows its verdict when it is PERFECT.
        if (gearNo != (int)GEAR_STATES.START || state == GEAR_SHIFT_STATES.PERFECT)
            ShowStatus(state);
    }

    /// <summary>Hide the status image.</summary>
    public void ImageOff()
    {
        if (TEX_SHIFT_STATUS && TEX_SHIFT_STATUS!.gameObject.activeSelf)
            TEX_SHIFT_STATUS.gameObject.SetActive(false);
    }

    void ShowStatus(GEAR_SHIFT_STATES state)
    {
        if (TEX_SHIFT_STATUS)
        {
            int index = (int)state;
            if (index < TexShiftStatus.Length)
                TEX_SHIFT_STATUS!.sprite = TexShiftStatus[index];
            if (TEX_SHIFT_WORD is not null && index < TexShiftWords.Length)
                TEX_SHIFT_WORD.text = TexShiftWords[index];
            TEX_SHIFT_STATUS!.gameObject.SetActive(true);
        }
        Invoke(nameof(ImageOff), StatusSeconds);
    }
}
