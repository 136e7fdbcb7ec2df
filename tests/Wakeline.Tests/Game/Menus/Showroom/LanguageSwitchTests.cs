using Wakeline.Game.Scenes.Menus;
using static Wakeline.Tests.Game.Menus.Showroom.ShowroomFixture;

namespace Wakeline.Tests.Game.Menus.Showroom;

public class LanguageSwitchTests
{
    const string Card = "Canvas/MainPage/BoatCard/";

    // Started on the showroom itself, so the game builds its whole core, the language table with it.
    static ShowroomFixture Showroom() => new(BoatSelectionScene.Name);

    static string TextAt(string path) =>
        (GameObject.Find(path) ?? throw new InvalidOperationException("no active " + path)).GetComponent<Text>()!.text;

    // What the showroom reads on boat 3, a boat sold for coins, by path and English text.
    static readonly (string Path, string English)[] Boat3 =
    [
        ("Canvas/MainPage/TopBar/TEXT_HEADING", "SHOWROOM"),
        (Card + "TEXT_SPEED", "SPEED"),
        (Card + "TEXT_BOOST", "BOOST"),
        (Card + "BoatPanel3/TEXT_BOAT_NUMBER", "BOAT 4 / 10"),
        (Card + "BoatPanel3/BTN_BUYBOAT3/TEXT_CAPTION", "UNLOCK FOR"),
    ];

    static void AssertReads(IEnumerable<(string Path, string English)> texts, Func<string, string> shown)
    {
        foreach (var (path, english) in texts)
            Assert.Equal(shown(english), TextAt(path));
    }

    [Fact]
    public void Switching_the_language_while_the_showroom_shows_changes_its_texts_and_back()
    {
        using var game = Showroom();
        game.Pass($"{Open}\n{Click("BTN_RARROW", 3)}");
        AssertReads(Boat3, t => t);

        MarkedLanguage.Install();
        MarkedLanguage.Choose(MarkedLanguage.Index);
        AssertReads(Boat3, MarkedLanguage.Mark);
        // The boat's name is a name: no language changes it.
        Assert.Equal("Gobbler", TextAt(Card + "TEXT_BOAT_NAME_CHANGE"));

        MarkedLanguage.Choose(0);
        AssertReads(Boat3, t => t);
    }

    // Panels hidden during the switch were not listening: they must take the language as they show.
    [Fact]
    public void Boats_browsed_to_after_the_switch_read_in_the_new_language()
    {
        using var game = Showroom();
        game.Pass(Open);
        MarkedLanguage.Install();
        MarkedLanguage.Choose(MarkedLanguage.Index);
        Assert.Equal(MarkedLanguage.Mark("SELECT"), TextAt(Card + "BoatPanel0/BTN_SELECT0/Face/Label"));

        game.Pass(Click("BTN_RARROW"));
        Assert.Equal(MarkedLanguage.Mark("SHARE"), TextAt(Card + "BoatPanel1/BTN_BUYBOAT1/Face/Label"));
        Assert.Equal(MarkedLanguage.Mark("SHARE TO UNLOCK"), TextAt(Card + "BoatPanel1/BTN_BUYBOAT1/TEXT_CAPTION"));
        game.Pass(Click("BTN_RARROW"));
        Assert.Equal(MarkedLanguage.Mark("WATCH VIDEOS"), TextAt(Card + "BoatPanel2/BTN_WATCHNUNLOCK2/Face/Label"));
        Assert.Equal(MarkedLanguage.Mark("BOAT 3 / 10"), TextAt(Card + "BoatPanel2/TEXT_BOAT_NUMBER"));
        game.Pass(Click("BTN_RARROW"));
        AssertReads(Boat3, MarkedLanguage.Mark);
    }
}
