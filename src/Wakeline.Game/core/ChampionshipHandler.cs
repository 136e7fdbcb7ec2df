namespace Wakeline.Game.Core;

/// <summary>Shows one panel of the championship page by page ID; the music is left as it is.</summary>
[PublishedOnWake]
public sealed class ChampionshipHandler : SubPageSwitcher
{
    /// <summary>The registered switcher; while none is, the first live one found is registered.</summary>
    public static ChampionshipHandler? Instance => LiveInstance<ChampionshipHandler>.Find();

    /// <summary>The panels, in the order they are shown or hidden.</summary>
    public ChampionshipObject[] _ChampionshipObject = [];

    protected override IReadOnlyList<PageEntry> Entries => _ChampionshipObject;
}
