/*
 * Drives the real game through scripts to the settings panel's language page, then inspects the
 * live objects. It ties together the stored index, the observers' labels, the lit button and the
 * page stack. The stack holds each open panel's callMethod, so opening and closing must add and
 * remove exactly that entry.
 */
using Wakeline.Game.Localization;
using Wakeline.Game.Scenes.Menus;
using Wakeline.Game.Services;

namespace Wakeline.Tests.Game.Localization;

/// <summary>The language panel of the real game's settings panel, with the shipped table.</summary>
public class LanguageSelectionTests
{
    [Fact]
    public void The_language_panel_scenario_passes()
    {
        using var game = new GameRun();
        game.Pass(Scenarios.Read("language_panel.txt"));
    }

    [Fact]
    public void Choosing_the_second_language_keeps_it_refreshes_the_pages_and_lights_its_button()
    {
        using var game = new GameRun();
        game.Pass("""
            waitfor scene Menu within 8
            wait 1
            click BTN_SETTINGS
            wait 1
            click BTN_LANGUAGE
            wait 0.6
            """);
        var panel = EngineObject.FindObjectOfType<LanguageSelection>() ?? throw new InvalidOperationException("no language panel");
        var stack = OrvaneLibHandler_Orvane.Instance!.StackManager!;
        // Counted while the language panel is open, so closing it must leave one entry fewer.
        int stacked = stack.pages.Count;
        Assert.Same(panel.callMethod, stack.pages[^1]);
        Assert.Equal(16, panel.Board!.transform.childCount);
        Assert.Equal([0], LitButtons(panel));

        game.Pass("click BTN_LANG_1");
        Assert.Equal(1, GameRun.Pref(LanguageHandler.IndexKey));
        // One lit index also proves that the button of language 0 went dark again.
        Assert.Equal([1], LitButtons(panel));
        // Every label on screen showing a table text was given the new language's.
        foreach (var observer in LanguageHandler.observers)
            if (observer is UITextObserver { textHolder: { } label })
                Assert.Equal(LanguageHandler.GetCurrentLanguageText(observer.key), label.text);
        // Single makes the test fail unless exactly one active observer carries the language-name
        // key.
        Assert.Equal("Français", ((UITextObserver)LanguageHandler.observers.Single(o => o.key == LanguageHandler.NameKey)).textHolder!.text);

        // The close takes the panel's own entry away, leaving the settings panel's.
        game.Pass($"click {LanguagePanelBuilder.CloseButtonName}");
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(stacked - 1, stack.pages.Count);
        Assert.DoesNotContain(panel.callMethod, stack.pages);
    }

    /// <summary>
    /// Returns the child positions whose sprite is the highlighted one; position i is the button
    /// for language i. Sprites are compared by reference, and a button showing neither of the
    /// panel's two sprites fails the test.
    /// </summary>
    static int[] LitButtons(LanguageSelection panel)
    {
        var lit = new List<int>();
        var board = panel.Board!.transform;
        for (int i = 0; i < board.childCount; i++)
        {
            var sprite = board.GetChild(i).GetComponent<Image>()!.sprite;
            Assert.True(ReferenceEquals(sprite, panel.hilighttx) || ReferenceEquals(sprite, panel.normaltx));
            if (ReferenceEquals(sprite, panel.hilighttx))
                lit.Add(i);
        }
        return [.. lit];
    }
}
