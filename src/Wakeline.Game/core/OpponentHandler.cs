namespace Wakeline.Game.Core;

/// <summary>Shows one panel of the opponent page by page ID; the music is left as it is.</summary>
[PublishedOnWake]
public sealed class OpponentHandler : SubPageSwitcher
{
    /// <summary>The registered switcher; while none is, the first live one found is registered.</summary>
    public static OpponentHandler? Instance => LiveInstance<OpponentHandler>.Find();

    /// <summary>The panels, in the order they are shown or hidden.</summary>
    public OpponentObject[] _OpponentObject = [];

    protected override IReadOnlyList<PageEntry> Entries => _OpponentObject;
}
