namespace Wakeline.Game.Core;

/// <summary>
/// The page controllers the game manager relays to. Each page registers itself while it lives;
/// a relay to a page that is not loaded does nothing.
/// </summary>
public static class PageRelays
{
    sealed class Pages
    {
        public Component? Title;
        public Component? Showroom;
    }

    static Pages Run => RunState.Current.Get<Pages>();

    public static ITitlePage? Title => Alive(Run.Title) as ITitlePage;
    public static IBoatShowroomPage? Showroom => Alive(Run.Showroom) as IBoatShowroomPage;

    public static void Register<T>(T page) where T : Component
    {
        var run = Run;
        if (page is ITitlePage) run.Title = page;
        if (page is IBoatShowroomPage) run.Showroom = page;
    }

    public static void Unregister(Component page)
    {
        var run = Run;
        if (run.Title == page) run.Title = null;
        if (run.Showroom == page) run.Showroom = null;
    }

    static Component? Alive(Component? c) => c is not null && !c.IsDestroyed && c.isActiveAndEnabled ? c : null;
}
