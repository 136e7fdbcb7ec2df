/*
 * Holds the table that ties each sound's id and name to a renderer and its mastering settings.
 * Entries keep the renderers as method references, so building the table calls none of them. Audio
 * is made when a caller picks a Clip and calls Render, which runs the source and passes its buffer
 * to Mastering.Finish.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Effects;
using Wakeline.SoundGen.Music;

namespace Wakeline.SoundGen.Clips;

/// <summary>The game's sound table. Ids match the order the game indexes them in.</summary>
public static class ClipCatalog
{
    /// <summary>
    /// Each id equals the entry's position, 0 to 17, so inserting or reordering entries must keep
    /// the two in step. Set looping through the third argument alone, because Clip.Render
    /// overwrites Loops in the mastering settings with it.
    /// </summary>
    public static IReadOnlyList<Clip> All { get; } =
    [
        new(0, "SD_MENU_BG", true, new MasterSettings(-1.5, DriveDb: 2.5), MenuTheme.Render),
        new(1, "SD_PLAY_BG", true, new MasterSettings(-3, DriveDb: 2.5), RaceTheme.Render),
        new(2, "SD_BUTTON", false, new MasterSettings(-8, FadeInMs: 0.5, FadeOutMs: 15), UiTick.Render),
        new(3, "SD_WATER_MENU", true, new MasterSettings(-9, DriveDb: 1), WaterLapping.Render),
        new(4, "SD_COIN", false, new MasterSettings(-4, FadeOutMs: 40), CoinChime.Render),
        new(5, "SD_BTN_CLICK", false, new MasterSettings(-3, FadeInMs: 0.2, FadeOutMs: 10), ButtonClick.Render),
        new(6, "SD_OBSTACLE", false, new MasterSettings(-1.5, DriveDb: 2), Impact.Render),
        new(7, "SD_BUY", false, new MasterSettings(-2, DriveDb: 1, FadeOutMs: 80), Purchase.Render),
        new(8, "SD_BRAKE", false, new MasterSettings(-2, DriveDb: 1, FadeOutMs: 120), EngineCut.Render),
        new(9, "SD_FAIL", false, new MasterSettings(-10, FadeOutMs: 20), FailBlip.Render),
        new(10, "SD_PAGE_SWIPE", false, new MasterSettings(-5, FadeOutMs: 30), Swoosh.Render),
        new(11, "SD_ENGINE", false, new MasterSettings(-1.5, DriveDb: 2, FadeOutMs: 350), EngineStart.Render),
        new(12, "SD_WATER_IMPACT", false, new MasterSettings(-1.5, DriveDb: 2, FadeOutMs: 150), Splash.Render),
        new(13, "SD_WIN", false, new MasterSettings(-1.5, DriveDb: 1.5, FadeOutMs: 300), WinJingle.Render),
        new(14, "SD_LEVEL_FAIL", false, new MasterSettings(-4, DriveDb: 1, FadeOutMs: 300), LoseJingle.Render),
        new(15, "SD_LOADING_PAGE", true, new MasterSettings(-8), LoadingBed.Render),
        new(16, "SD_DEACCL", false, new MasterSettings(-3.5, DriveDb: 2, FadeOutMs: 400), EngineWindDown.Render),
        new(17, "SD_ACCL", true, new MasterSettings(-3.5, DriveDb: 2), EngineLoop.Render),
    ];

    /// <summary>
    /// Matches the exact, case-sensitive name without ".wav". Single throws when no entry matches
    /// or when two do, so names must stay unique.
    /// </summary>
    public static Clip Get(string name) => All.Single(c => c.Name == name);
}
