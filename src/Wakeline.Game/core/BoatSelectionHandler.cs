using Wakeline.Game.Audio;

namespace Wakeline.Game.Core;

/// <summary>Shows one panel of the boat selection scene by page ID, and brings the menu music back when another music is current.</summary>
[PublishedOnWake]
public sealed class BoatSelectionHandler : SubPageSwitcher
{
    /// <summary>The registered switcher; while none is, the first live one found is registered.</summary>
    public static BoatSelectionHandler? Instance => LiveInstance<BoatSelectionHandler>.Find();

    /// <summary>The panels, in the order they are shown or hidden.</summary>
    public BoatObject[] _BoatObject = [];

    protected override IReadOnlyList<PageEntry> Entries => _BoatObject;

    // Coming back from a race or its result, the race music is still on.
    protected override void AfterFirstPage()
    {
        if (SoundManager.currentMusicClip != SOUND_CLIP.SD_MENU_BG)
            SoundHandler.Instance?.RequesttoReplaceMusic(SOUND_CLIP.SD_MENU_BG, 1f);
    }
}
