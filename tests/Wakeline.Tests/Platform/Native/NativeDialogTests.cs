/*
 * Calls the native activity's methods by name in a headless game and checks both what the screen
 * shows and what the game hears back. Every test builds its own DeviceFixture, makes the native
 * call, then steps frames or runs a script so that the screen can appear and react. Replies are
 * read from the recorder on "PluginManager" as "method:argument" strings, while SceneClicks counts
 * presses that fell through to the game's own full-screen button. Tests that expect a script to
 * stop or fail use HeadlessGame.Run, because d.Script asserts a pass.
 */
namespace Wakeline.Tests.Platform.Native;

/// <summary>The alert dialog, the spinner and the call surface of the native activity.</summary>
public sealed class NativeDialogTests
{
    /// <summary>
    /// The text field changes what yes means: it sends the typed text through PromoCallback instead
    /// of "yes" through AlertCallback. No sends AlertCallback:no in both forms, so the text typed
    /// in the last row must be dropped.
    /// </summary>
    [Theory]
    [InlineData(false, "", "BTN_DIALOG_YES", "AlertCallback:yes")]
    [InlineData(false, "", "BTN_DIALOG_NO", "AlertCallback:no")]
    [InlineData(true, "Wake42", "BTN_DIALOG_YES", "PromoCallback:Wake42")]
    [InlineData(true, "Wake42", "BTN_DIALOG_NO", "AlertCallback:no")]
    public void A_dialog_button_answers_once_on_PluginManager_and_closes(bool withField, string typed, string button, string answer)
    {
        using var d = new DeviceFixture();
        d.Activity.Call("showAlertDialog", "Wakeline", "Do you want to exit", "Yes", "No", withField);
        // With a field the interpolated line becomes "type Wake42"; without one it checks that the
        // input is absent. The last three frames give a second, unwanted answer time to reach the
        // recorder.
        d.Script($"""
            frames 1
            expect active NativeDialog
            expect text TEXT_DIALOG_TITLE Wakeline
            expect text TEXT_DIALOG_MESSAGE "Do you want to exit"
            expect text BTN_DIALOG_YES/Label Yes
            {(withField ? $"type {typed}" : "expect inactive INPUT_DIALOG_TEXT")}
            click {button}
            expect inactive NativeDialog
            frames 3
            """);
        // The whole list is compared, so an answer sent twice fails here as surely as a wrong one.
        Assert.Equal([answer], d.Recorder.Answers);
        Assert.Equal(0, d.SceneClicks);
    }

    [Fact]
    public void The_text_field_takes_typed_keys_and_backspace_and_Return_applies_it()
    {
        using var d = new DeviceFixture();
        d.Activity.Call("showAlertDialog", "Wakeline", "Enter PromoCode", "Apply", "Cancel", true);
        // The two backspaces take X and 2 from "WAKE 2X" and leave "WAKE " with its space, so
        // typing 7 gives "WAKE 7". Enter then does the work of the yes button.
        d.Script("""
            frames 1
            type "WAKE 2X"
            key backspace
            key backspace
            type 7
            expect text INPUT_DIALOG_TEXT/Text "WAKE 7"
            expect field InputField.text == "WAKE 7"
            key enter
            frames 2
            """);
        Assert.Equal(["PromoCallback:WAKE 7"], d.Recorder.Answers);
        Assert.Null(InputField.focused);
    }

    // Escape is the desktop's back key: the screens take it as the game's bridge does.
    [Theory]
    [InlineData("dialog", "NativeDialog", "AlertCallback:no", "back")]
    [InlineData("spinner", "NativeLoading", null, "back")]
    [InlineData("share", "NativeShareSheet", null, "back")]
    [InlineData("store", "StorePage", null, "back")]
    [InlineData("dialog", "NativeDialog", "AlertCallback:no", "escape")]
    [InlineData("store", "StorePage", null, "escape")]
    public void The_back_key_closes_the_topmost_device_screen_and_the_game_does_not_hear_it(string what, string panel, string? answer, string key)
    {
        using var d = new DeviceFixture();
        // Three of the screens open through the activity; the store page opens through a market
        // link, and no listing is mapped for it here.
        switch (what)
        {
            case "dialog": d.Activity.Call("showAlertDialog", "Wakeline", "Update available", "Update", "Later", false); break;
            case "spinner": d.Activity.Call("showLoading", "Loading", "Wait"); break;
            case "share": d.Activity.Call("nativeIntentShare", "Race me"); break;
            case "store": Application.OpenURL("market://details?id=com.lakeside.jetski"); break;
        }
        // A toast on top takes no key: the screen under it still closes.
        d.Activity.Call("showMessage", "on top");
        // The same key is pressed twice. The first press closes the panel and must not reach the
        // game; the second finds no panel left and does, which is why exactly one back press is
        // expected below.
        d.Script($"""
            frames 1
            expect active {panel}
            key {key}
            expect inactive {panel}
            frames 2
            key {key}
            """);
        // Only the dialog replies when it is backed out of, with the same "no" as its button. The
        // rows with a null answer expect an empty list.
        Assert.Equal(answer is null ? [] : [answer], d.Recorder.Answers);
        Assert.Equal(1, d.Recorder.BackPresses);
    }

    [Fact]
    public void Typing_with_no_dialog_open_fails_the_script()
    {
        using var d = new DeviceFixture();
        var (code, output) = HeadlessGame.Run(d.Session, "type hello\n");
        Assert.NotEqual(0, code);
        Assert.Contains("no text field has the focus", output);
    }

    [Fact]
    public void The_spinner_shows_its_words_blocks_the_game_and_goes_on_dismiss_across_a_scene_load()
    {
        using var d = new DeviceFixture();
        d.Activity.Call("showLoading", "Loading", "Wait");
        d.Script("""
            frames 1
            expect active NativeLoading
            expect text TEXT_LOADING_TITLE Loading
            expect text TEXT_LOADING_MESSAGE Wait
            scene Other
            expect active NativeLoading
            """);
        // The scene's button fills its canvas, so the middle of the screen would hit it if the
        // spinner let the pointer through. The click after the dismissal shows that the button
        // really can be reached there.
        var hit = d.Session.PointerTarget(new System.Numerics.Vector2(640, 360));
        Assert.NotEqual("BTN_SCENE", hit?.name);
        d.Activity.Call("dismissLoading");
        d.Script("""
            frames 1
            expect inactive NativeLoading
            click BTN_SCENE
            """);
        Assert.Equal(1, d.SceneClicks);
    }

    /// <summary>
    /// The rows are a misspelt name, one argument too many, the text "false" in place of a bool,
    /// and an int 5 in the place the message gives as long.
    /// </summary>
    [Theory]
    [InlineData("showMesage", new object[] { "hi" }, "native method showMesage")]
    [InlineData("showMessage", new object[] { "hi", "there" }, "native method showMessage: wrong arguments (text, text)")]
    [InlineData("showAlertDialog", new object[] { "a", "b", "c", "d", "false" }, "native method showAlertDialog: wrong arguments")]
    [InlineData("SetNotification", new object[] { 1001, 5, "a", "b", "c", "d", "e", "f" }, "SetNotification(int, long, text")]
    public void A_wrong_call_is_one_error_line_naming_the_method_and_does_nothing(string method, object[] args, string logged)
    {
        using var d = new DeviceFixture();
        // Clearing the history first keeps anything logged while the fixture was set up out of the
        // count of errors.
        Log.ClearHistory();
        d.Activity.Call(method, args);
        // These frames let a call that was wrongly accepted put up its screen before the checks
        // look for one.
        d.Frames(2);
        var errors = Array.FindAll(Log.Snapshot(), e => e.Level == Log.Level.Error);
        Assert.Single(errors);
        Assert.Contains(logged, errors[0].Text);
        Assert.False(d.IsActive("NativeDialog") || d.IsActive("NativeToast"));
        Assert.False(File.Exists(Path.Combine(d.DataDir, "notifications.json")));
    }

    [Fact]
    public void A_value_asked_of_a_method_that_returns_nothing_is_an_error_not_a_made_up_answer()
    {
        using var d = new DeviceFixture();
        Log.ClearHistory();
        // The caller still gets false, the default of bool, so only the log tells this apart from
        // a real answer. The line is read as the newest entry, so nothing may be logged after it.
        Assert.False(d.Activity.Call<bool>("showMessage", "hi"));
        Assert.Contains("returns nothing", Log.Snapshot()[^1].Text);
    }

    [Fact]
    public void A_yes_that_quits_ends_the_scripted_run_there()
    {
        using var d = new DeviceFixture();
        d.Recorder.QuitOnYes = true;
        d.Activity.Call("showAlertDialog", "Wakeline", "Do you want to exit", "Yes", "No", false);
        var (code, output) = HeadlessGame.Run(d.Session, """
            frames 1
            click BTN_DIALOG_YES
            wait 5
            expect active NativeDialog
            """);
        Assert.Equal(0, code);
        Assert.Contains("the game quit at line 3", output);
        Assert.True(d.Rt.QuitRequested);
    }
}
