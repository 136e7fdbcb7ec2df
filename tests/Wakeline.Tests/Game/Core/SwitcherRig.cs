/*
 * Builds any of the four switcher types from its name, so a test can hold it as a plain
 * SubPageSwitcher. Make creates three panels and one host object, then Add attaches the component
 * and Entries fills its type-specific page array. Instance uses the same names to reach the
 * matching static property.
 */
namespace Wakeline.Tests.Game.Core;

/// <summary>One of the four sub-page switchers on a scene object, with panels for pages 0, 1 and 2.</summary>
public static class SwitcherRig
{
    public static (SubPageSwitcher Switcher, GameObject[] Panels) Make(string kind)
    {
        // The order sets the page numbers: MainPanel is page 0, StorePanel 1 and SettingsPanel 2.
        var panels = new[] { new GameObject("MainPanel"), new GameObject("StorePanel"), new GameObject("SettingsPanel") };
        var go = new GameObject(kind);
        SubPageSwitcher switcher = kind switch
        {
            nameof(MenuHandler) => Add<MenuHandler>(go, h => h._MenuObject = Entries(panels, (n, i, p) => new MenuObject(n, i, p))),
            nameof(BoatSelectionHandler) => Add<BoatSelectionHandler>(go, h => h._BoatObject = Entries(panels, (n, i, p) => new BoatObject(n, i, p))),
            nameof(ChampionshipHandler) => Add<ChampionshipHandler>(go, h => h._ChampionshipObject = Entries(panels, (n, i, p) => new ChampionshipObject(n, i, p))),
            nameof(OpponentHandler) => Add<OpponentHandler>(go, h => h._OpponentObject = Entries(panels, (n, i, p) => new OpponentObject(n, i, p))),
            _ => throw new ArgumentException(kind),
        };
        return (switcher, panels);
    }

    /// <summary>The switcher type's static Instance.</summary>
    public static SubPageSwitcher? Instance(string kind) => kind switch
    {
        nameof(MenuHandler) => MenuHandler.Instance,
        nameof(BoatSelectionHandler) => BoatSelectionHandler.Instance,
        nameof(ChampionshipHandler) => ChampionshipHandler.Instance,
        nameof(OpponentHandler) => OpponentHandler.Instance,
        _ => throw new ArgumentException(kind),
    };

    static T Add<T>(GameObject go, Action<T> fill) where T : SubPageSwitcher, new()
    {
        var h = go.AddComponent<T>();
        // The entries are set only after AddComponent returns, so code running inside that call
        // cannot see them yet. They are in place before the test runs its next frame.
        fill(h);
        return h;
    }

    static T[] Entries<T>(GameObject[] panels, Func<string, int, GameObject, T> make)
    {
        var entries = new T[panels.Length];
        for (int i = 0; i < panels.Length; i++)
            entries[i] = make(panels[i].name, i, panels[i]);
        return entries;
    }
}
