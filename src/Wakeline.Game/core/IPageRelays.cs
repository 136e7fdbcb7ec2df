namespace Wakeline.Game.Core;

/// <summary>What the game manager asks of the title page while the title state lasts.</summary>
public interface ITitlePage
{
    void UpdateUIScene();
}

/// <summary>What the game manager asks of the boat showroom page when a boat is obtained.</summary>
public interface IBoatShowroomPage
{
    /// <summary>The ten boat names, index = boat.</summary>
    string[] boatName { get; }

    /// <summary>Show the select button and hide the buy button of the boat at <paramref name="index"/> + 1.</summary>
    void SetToBuyUpgrade(int index);

    /// <summary>Refresh the watch-to-unlock counters.</summary>
    void setWatchUnlock();
}

/// <summary>
/// The page controllers the game manager relays to. Each page registers itself while it lives;
/// a relay to a page that is not loaded does nothing.
/// </summary>
public static class PageRelays
{
    static Component? _title;
    static Component? _showroom;

    public static ITitlePage? Title => Alive(_title) as ITitlePage;
    public static IBoatShowroomPage? Showroom => Alive(_showroom) as IBoatShowroomPage;

    public static void Register<T>(T page) where T : Component
    {
        if (page is ITitlePage) _title = page;
        if (page is IBoatShowroomPage) _showroom = page;
    }

    public static void Unregister(Component page)
    {
        if (_title == page) _title = null;
        if (_showroom == page) _showroom = null;
    }

    /// <summary>Forget the pages (a fresh process in a test): a page left live in an abandoned engine still looks alive.</summary>
    public static void ResetForNewRun()
    {
        _title = null;
        _showroom = null;
    }

    static Component? Alive(Component? c) => c is not null && !c.IsDestroyed && c.isActiveAndEnabled ? c : null;
}
