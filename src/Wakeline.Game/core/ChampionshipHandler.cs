using Wakeline.Engine.Core;

namespace Wakeline.Game.Core;

/// <summary>Shows one panel of the championship page by page ID; the music is left as it is.</summary>
public sealed class ChampionshipHandler : SubPageSwitcher
{
    static ChampionshipHandler? _instance;

    /// <summary>The registered switcher; while none is, the first live one found is registered.</summary>
    public static ChampionshipHandler? Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
                _instance = FindObjectOfType<ChampionshipHandler>();
            return _instance;
        }
    }

    /// <summary>The panels, in the order they are shown or hidden.</summary>
    public ChampionshipObject[] _ChampionshipObject = [];

    protected override IReadOnlyList<PageEntry> Entries => _ChampionshipObject;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
