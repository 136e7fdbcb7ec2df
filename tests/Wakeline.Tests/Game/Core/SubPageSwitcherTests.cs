/*
 * Checks four page switchers with shared test bodies, the kind passed in as a type name.
 * SwitcherRig builds the switcher and its three panels, while SoundRig supplies the runtime, the
 * frames and the music source. Each test creates its SoundRig first, since the switchers' objects
 * live in that rig's runtime.
 */
using Wakeline.Tests.Game.Audio;
using static Wakeline.Tests.Game.Audio.SoundRig;

namespace Wakeline.Tests.Game.Core;

/// <summary>The four sub-page switchers: one panel at a time, their Instance, and the menu music check.</summary>
public sealed class SubPageSwitcherTests
{
    /// <summary>
    /// These strings must equal the type names SwitcherRig switches on; another name makes it throw
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "MenuHandler", "BoatSelectionHandler", "ChampionshipHandler", "OpponentHandler" };

    static bool[] Shown(GameObject[] panels) => Array.ConvertAll(panels, p => p.activeSelf);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_switcher_starts_on_page_0_and_shows_one_panel_at_a_time(string kind)
    {
        using var rig = new SoundRig();
        var (switcher, panels) = SwitcherRig.Make(kind);
        // Make requests no page, so page 0 has to come from the switcher's own start-up, which
        // this frame lets run.
        rig.Frames(1);
        Assert.Equal([true, false, false], Shown(panels));
        Assert.Equal(0, switcher.currentPage);

        switcher.RequestToEnableObject(1);
        Assert.Equal([false, true, false], Shown(panels));
        Assert.Equal(1, switcher.currentPage);
        Assert.Equal(0, switcher.previousPage);

        switcher.RequestToEnableObject(2);
        Assert.Equal([false, false, true], Shown(panels));
        Assert.Equal(1, switcher.previousPage);

        // No panel has page 5. The switcher still hides panel 2 and records the move, so
        // currentPage becomes 5 and previousPage 2.
        switcher.RequestToEnableObject(5);
        Assert.Equal([false, false, false], Shown(panels));
        Assert.Equal(5, switcher.currentPage);
        Assert.Equal(2, switcher.previousPage);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Instance_is_the_registered_switcher_else_the_first_live_one(string kind)
    {
        using var rig = new SoundRig();
        var (first, _) = SwitcherRig.Make(kind);
        var (second, _) = SwitcherRig.Make(kind);
        Assert.Same(second, SwitcherRig.Instance(kind));

        // DestroyImmediate takes effect at once, so Instance can be read again without running a
        // frame.
        rig.Rt.DestroyImmediate(second.gameObject);
        Assert.Same(first, SwitcherRig.Instance(kind));

        rig.Rt.DestroyImmediate(first.gameObject);
        Assert.Null(SwitcherRig.Instance(kind));
    }

    [Theory]
    [InlineData("MenuHandler", true)]
    [InlineData("BoatSelectionHandler", true)]
    [InlineData("ChampionshipHandler", false)]
    [InlineData("OpponentHandler", false)]
    public void The_menu_pages_bring_the_menu_music_back_after_a_race(string kind, bool bringsMenuMusic)
    {
        using var rig = new SoundRig();
        rig.Handler.RequesttoReplaceMusic(SOUND_CLIP.SD_PLAY_BG, 1f);
        rig.Frames(1);

        SwitcherRig.Make(kind);
        rig.Frames(1);

        var expected = bringsMenuMusic ? SOUND_CLIP.SD_MENU_BG : SOUND_CLIP.SD_PLAY_BG;
        Assert.Equal(expected, SoundManager.currentMusicClip);
        Assert.Equal(expected.ToString(), Playing(rig.Music));
        // A single sounding voice shows the music was replaced and not layered over the old clip.
        Assert.Equal(1, rig.SoundingVoices());
    }

    [Theory]
    [InlineData("MenuHandler")]
    [InlineData("BoatSelectionHandler")]
    public void Menu_music_already_current_is_left_playing(string kind)
    {
        using var rig = new SoundRig();
        rig.Manager.playMusicSound(SOUND_CLIP.SD_MENU_BG, rig.Music, 1f, true);
        rig.Frames(10);
        // Ten frames put the clip about 0.17 s in, so a restart would show as a drop back towards
        // zero instead of one more 1/60 s step.
        float before = SourceOf(rig.Music)!.time;

        SwitcherRig.Make(kind);
        rig.Frames(1);

        Assert.Equal(before + 1 / 60f, SourceOf(rig.Music)!.time, 3);
        Assert.Equal("SD_MENU_BG", Playing(rig.Music));
    }
}
