/*
 * Runs text fields inside a whole engine and reads back what they hold. Characters and keys are
 * queued on the runtime's input, a tick delivers them, and the tests then compare each field's
 * text and the static InputField.focused. A field has to gain focus first, by a click or by
 * ActivateInputField, or the typed characters go nowhere.
 */
namespace Wakeline.Tests.Engine.UI;

/// <summary>Text fields: typed characters reach only the focused one, within its limit, for one tick.</summary>
public sealed class InputFieldTests
{
    static InputField Field(UiFixture ui, string name, float x, int limit = 0)
    {
        var go = ui.Panel(name, ui.Canvas, x, 100, 200, 50).gameObject;
        var text = ui.Rect("Text", go.transform, 0, 0, 200, 50).AddComponent<Text>();
        var field = go.AddComponent<InputField>();
        field.textComponent = text;
        field.characterLimit = limit;
        return field;
    }

    static void Type(UiFixture ui, string s)
    {
        // All characters are queued before the single tick, so the focused field must take the
        // whole batch at once.
        foreach (char c in s)
            ui.Rt.Input.AddTypedChar(c);
        ui.Frames(1);
    }

    [Fact]
    public void A_click_moves_the_focus_and_only_the_focused_field_takes_what_is_typed()
    {
        var ui = new UiFixture();
        var a = Field(ui, "A", 0);
        var b = Field(ui, "B", 400);
        ui.Frames(1);
        // Nothing has focus yet, so these must vanish: a ends as "wake", not "lostwake".
        Type(ui, "lost");
        ui.Click(new Vector2(100, 125));
        Type(ui, "wake");
        ui.Click(new Vector2(500, 125));
        Type(ui, "line");
        // Characters that outlived their tick would show up here as a repeated "line".
        ui.Frames(3);
        Assert.Equal("wake", a.text);
        Assert.Equal("line", b.text);
        Assert.Equal("line", b.textComponent!.text);
        Assert.Same(b, InputField.focused);
    }

    [Fact]
    public void The_limit_holds_control_characters_are_dropped_and_backspace_erases()
    {
        var ui = new UiFixture();
        var f = Field(ui, "A", 0, limit: 5);
        ui.Frames(1);
        f.ActivateInputField();
        // The tab and newline use up none of the limit: a to e fill the five places and fgh is
        // refused.
        Type(ui, "ab\tc\ndefgh");
        Assert.Equal("abcde", f.text);
        ui.Rt.Input.SetKey(KeyCode.Backspace, true);
        ui.Frames(1);
        ui.Rt.Input.SetKey(KeyCode.Backspace, false);
        Type(ui, "Z");
        Assert.Equal("abcdZ", f.text);
    }

    [Fact]
    public void A_hidden_field_lets_go_of_the_focus()
    {
        var ui = new UiFixture();
        var f = Field(ui, "A", 0);
        ui.Frames(1);
        f.ActivateInputField();
        f.gameObject.SetActive(false);
        Type(ui, "x");
        Assert.Null(InputField.focused);
        Assert.Equal("", f.text);
    }
}
