/*
 * Runs the language drop-down on a three-language table and checks its list, its starting choice
 * and what a new choice changes.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Scenes.Menus;

namespace Wakeline.Tests.Game.Localization;

public class SelectLanguageHandlerTests
{
    const string Table = "Key\tEnglish\tFrench\tChineseSimplified\nHELLO\tHello\tBonjour\t你好\n";

    [Fact]
    public void The_drop_down_lists_the_header_names_starts_on_the_kept_language_and_chooses_by_name()
    {
        // The kept index goes into the preferences before the game starts. It counts the header's
        // names after Key from zero, so 1 is French.
        using var rig = new LanguageRig(Table, prefs: () => PlayerPrefs.SetInt(LanguageHandler.IndexKey, 1));
        SelectLanguageHandler? handler = null;
        RecordingObserver? hello = null;
        rig.Scene = () =>
        {
            handler = LanguageDropdownBuilder.Build(UiBuilder.Canvas("Canvas"), Anchor.TopRight, new Vector2(-24, -24));
            hello = new GameObject("Hello").AddComponent<RecordingObserver>();
            hello.key = "HELLO";
        };
        rig.Start();
        var list = handler!.dropDownListMultiLanguage!;
        Assert.Equal(["English", "French", "ChineseSimplified"], list.options.Select(o => o.text));
        Assert.Equal(1, list.value);
        Assert.Equal("French", list.captionText!.text);

        // Setting the value stands for the player's choice. Index 2 must be stored, reach the
        // observer as its latest text and set the language tag.
        list.value = 2;
        Assert.Equal(2, PlayerPrefs.GetInt(LanguageHandler.IndexKey));
        Assert.Equal("你好", hello!.Given[^1]);
        Assert.Equal("zh-Hans", TextLanguage.current);
    }
}
