/*
 * Checks how the language handler picks its language at start-up and passes texts on to observers.
 * LanguageRig supplies a small table, fake locale variables and scenes whose content each test
 * sets through rig.Scene before loading. A stored index the table has comes first, then the
 * desktop's language, then language 0. Later changes go through SetLanguageIndex, which refreshes
 * the active observers and stores the new index.
 */
using Wakeline.Game.Localization;

namespace Wakeline.Tests.Game.Localization;

public class LanguageHandlerTests
{
    /// <summary>
    /// Language indexes follow the header's columns after the key: English is 0 and French is 1.
    /// </summary>
    const string Table = "Key\tEnglish\tFrench\nHELLO\tHello\tBonjour\n";

    static Dictionary<string, string> Lang(string value) => new() { ["LANG"] = value };

    [Theory]
    // The desktop's language, found in the header, is chosen and kept.
    [InlineData("en_GB.UTF-8", null, 0, "0")]
    [InlineData("fr_CA.UTF-8", null, 1, "1")]
    // A desktop language no header names shows language 0 and keeps nothing, to try again next start.
    [InlineData("ja_JP.UTF-8", null, 0, null)]
    [InlineData("C", null, 0, null)]
    // A choice already kept wins over the desktop.
    [InlineData("en_GB.UTF-8", 1, 1, "1")]
    public void The_first_start_takes_the_desktop_language_when_the_table_has_it(string lang, int? stored, int shown, string? kept)
    {
        // A null stored value passes no preparation step, so the run starts without a kept index.
        // That differs from a kept 0, which would count as a choice.
        using var rig = new LanguageRig(Table, Lang(lang), stored is { } s ? () => PlayerPrefs.SetInt(LanguageHandler.IndexKey, s) : null);
        RecordingObserver? hello = null;
        // Set before Start, because the first scene's builder invokes it while loading.
        rig.Scene = () => hello = Observe("Hello");
        rig.Start();

        Assert.Equal(shown, LanguageHandler.currentLanguageIndex);
        // HasKey separates "nothing kept" (null) from a kept index 0 ("0"); GetInt alone would
        // give 0 for both.
        Assert.Equal(kept, PlayerPrefs.HasKey(LanguageHandler.IndexKey) ? PlayerPrefs.GetInt(LanguageHandler.IndexKey).ToString(System.Globalization.CultureInfo.InvariantCulture) : null);
        Assert.Equal(shown == 0 ? "Hello" : "Bonjour", hello!.Given[^1]);
        Assert.Equal(shown == 0 ? "en" : "fr", TextLanguage.current);
    }

    /// <summary>
    /// With two languages the valid indexes are 0 and 1, so 7, -1 and 2 all miss, 2 being the first
    /// past the end. The French desktop then gives 1, and an empty LANG falls through to 0.
    /// </summary>
    [Theory]
    [InlineData(7, "fr_FR.UTF-8", 1)]
    [InlineData(-1, "fr_FR.UTF-8", 1)]
    [InlineData(2, "", 0)]
    public void A_kept_index_the_table_does_not_have_shows_the_desktop_language_else_the_first_and_says_so_once(int stored, string lang, int shown)
    {
        using var rig = new LanguageRig(Table, Lang(lang), () => PlayerPrefs.SetInt(LanguageHandler.IndexKey, stored));
        rig.Start();

        Assert.Equal(shown, LanguageHandler.currentLanguageIndex);
        // The second read is deliberate: together with the text lookup below it gives the handler
        // several chances to log, and still one error line is expected.
        Assert.Equal(shown, LanguageHandler.currentLanguageIndex);
        Assert.Equal(shown == 0 ? "Hello" : "Bonjour", LanguageHandler.GetCurrentLanguageText("HELLO"));
        Assert.Single(Log.Snapshot(), e => e.Level == Log.Level.Error && e.Text.StartsWith("The stored language index", StringComparison.Ordinal));
        // Nothing is written back: the player's own choice is what fixes it.
        Assert.Equal(stored, PlayerPrefs.GetInt(LanguageHandler.IndexKey));
    }

    [Fact]
    public void An_observer_activated_while_a_scene_loads_is_filled_once_after_the_load_and_one_activated_later_at_once()
    {
        using var rig = new LanguageRig(Table, Lang("fr_FR"));
        rig.Start();
        RecordingObserver? during = null, later = null;
        rig.Scene = () =>
        {
            during = Observe("During");
            later = Observe("Later");
            // Switched off before the load ends, so the refresh that follows the load passes it by
            // and its list stays empty.
            later.gameObject.SetActive(false);
        };
        SceneManager.LoadScene(LanguageRig.Second);
        rig.Frames(1);
        Assert.NotNull(during);
        Assert.NotNull(later);

        // Zero at activation but one text afterwards: during a load the observer waits for the
        // refresh at its end, and is not filled a second time.
        Assert.Equal(0, during.GivenWhenActivated);
        Assert.Equal(["Bonjour"], during.Given);
        Assert.Empty(later.Given);

        // With no load under way, activation itself delivers the text, so no frame is run before
        // the checks.
        later.gameObject.SetActive(true);
        Assert.Equal(1, later.GivenWhenActivated);
        Assert.Equal(["Bonjour"], later.Given);

        // Inactive observers are no longer refreshed.
        later.gameObject.SetActive(false);
        LanguageRig.Handler.SetLanguageIndex(0);
        Assert.Equal(["Bonjour", "Hello"], during.Given);
        Assert.Equal(["Bonjour"], later.Given);
        Assert.Equal(0, PlayerPrefs.GetInt(LanguageHandler.IndexKey));
    }

    [Fact]
    public void A_label_built_in_the_same_scene_as_the_reader_shows_its_text_and_follows_the_language()
    {
        using var rig = new LanguageRig(Table);
        Text? label = null;
        rig.Scene = () => label = UiBuilder.Label(UiBuilder.Canvas("Canvas"), "TEXT_HELLO", "HELLO", 20, Color.white, Anchor.Center, Vector2.Zero,
            new Vector2(200, 40));
        rig.Start();
        Assert.Equal("Hello", label!.text);

        // The label is checked straight after the call, so the refresh has to happen inside
        // SetLanguageIndex and not on a later frame.
        LanguageRig.Handler.SetLanguageIndex(1);
        Assert.Equal("Bonjour", label.text);
    }

    [Fact]
    public void An_image_observer_shows_the_picture_of_the_current_language_whatever_its_text()
    {
        using var rig = new LanguageRig(Table);
        var pictures = new[] { Picture("badge_en"), Picture("badge_fr") };
        Image? image = null;
        rig.Scene = () =>
        {
            var canvas = UiBuilder.Canvas("Canvas");
            image = UiBuilder.Image(canvas, "Badge", null, Color.white, Anchor.Center, Vector2.Zero, new Vector2(100, 100));
            var observer = image.gameObject.AddComponent<ImageObserver>();
            // The table lacks this key, so the picture can only follow the language index, not a
            // text.
            observer.key = "NOT_A_KEY";
            observer.targetImg = image;
            // Ordered like the table's languages: entry 0 for English, entry 1 for French.
            observer.sourceSprites = pictures;
        };
        rig.Start();
        Assert.Same(pictures[0], image!.sprite);

        LanguageRig.Handler.SetLanguageIndex(1);
        Assert.Same(pictures[1], image.sprite);
    }

    static RecordingObserver Observe(string name)
    {
        var observer = new GameObject(name).AddComponent<RecordingObserver>();
        observer.key = "HELLO";
        return observer;
    }

    static Sprite Picture(string name) => ShapeSprites.OnIconGrid(name, p => p.FillCircle(50, 50, 40, Color.white));
}
