/*
 * Turns a numeric sound code into the clip, target object and loop flag that
 * SoundHandler.playSound passes to the sound manager, using the code as an index into one fixed
 * table.
 */
namespace Wakeline.Game.Audio;

/// <summary>The small numeric sound codes the pages and the race use. Codes 0, 2 and past 13 play nothing.</summary>
public static class SoundCodes
{
    public const int ButtonClick = 4;
    public const int Fail = 8;
    public const int EngineStart = 10;
    public const int Acceleration = 13;

    /// <summary>
    /// An entry's position is its code, not its clip's enum value: code 4 gives SD_BTN_CLICK, whose
    /// value is 5. Inserting or removing an entry shifts every later code away from the constants
    /// above, so the nulls must keep their places.
    /// </summary>
    static readonly SoundCode?[] Table =
    [
        null,
        new SoundCode(SOUND_CLIP.SD_BUTTON, SOUND_TARGET.HANDLER, false),
        null,
        new SoundCode(SOUND_CLIP.SD_COIN, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_BTN_CLICK, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_OBSTACLE, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_BUY, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_BRAKE, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_FAIL, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_PAGE_SWIPE, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_ENGINE, SOUND_TARGET.ENGINE, false),
        new SoundCode(SOUND_CLIP.SD_WATER_IMPACT, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_DEACCL, SOUND_TARGET.EFFECT, false),
        new SoundCode(SOUND_CLIP.SD_ACCL, SOUND_TARGET.JET_SKI, true),
    ];

    /// <summary>The entry of <paramref name="code"/>, or false when the code plays nothing.</summary>
    public static bool TryGet(int code, out SoundCode entry)
    {
        // The cast makes a negative code huge (-1 becomes 4294967295), so one comparison rejects
        // both ends before the table is indexed.
        if ((uint)code < (uint)Table.Length && Table[code] is { } found)
        {
            entry = found;
            return true;
        }
        // The default reads as SD_MENU_BG on HANDLER, so callers must check the result before
        // using the entry.
        entry = default;
        return false;
    }
}
