/*
 * Runs scripts against a page with one button and a hidden cover, to check which control a click
 * command reaches. Run registers the page in a new Runtime, plays the script through a
 * HeadlessSession and returns the exit code, the printed text and the number of times the button's
 * handler ran. The two EngineSetup functions handed to the session tie the runner to the engine's
 * own pointer handling.
 */
using Wakeline.Desktop;
using Wakeline.Desktop.Scenario;

namespace Wakeline.Tests.Desktop.Scenario;

/// <summary>Shows the covering panel when a script asks.</summary>
public sealed class CoverSwitch : Component
{
    public GameObject? cover;
    public void Show() => cover?.SetActive(true);
}

public class ScenarioClickTests
{
    /// <summary>A canvas with a button, and a panel that can be shown over it.</summary>
    static (int Code, string Output, int Clicks) Run(string script)
    {
        var rt = new Runtime();
        using var audio = EngineSetup.Install(rt, headless: true);
        int clicks = 0;
        rt.Scenes.Registry.Register("Page", () =>
        {
            var canvas = new GameObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            var b = new GameObject("BTN_GO", rect: true);
            b.transform.SetParent(canvas.transform, false);
            ((RectTransform)b.transform).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
            b.AddComponent<Image>();
            b.AddComponent<Button>().onClick.AddListener(() => clicks++);
            // Added to the canvas after the button and stretched over it, so it lies on top once
            // shown; it starts inactive to leave the button reachable.
            var cover = new GameObject("Cover", rect: true);
            cover.transform.SetParent(canvas.transform, false);
            ((RectTransform)cover.transform).Stretch();
            cover.AddComponent<Image>();
            cover.SetActive(false);
            // The switch sits on the canvas, which stays active while the cover is hidden.
            canvas.AddComponent<CoverSwitch>().cover = cover;
        });
        var output = new StringWriter();
        var session = new HeadlessSession(rt, "Page", EngineSetup.PointerTarget, EngineSetup.TopmostAt);
        int code = new ScenarioRunner(session, output).Run(script);
        return (code, output.ToString(), clicks);
    }

    [Fact]
    public void Click_presses_and_releases_on_the_control_and_its_handlers_run()
    {
        // Three handler runs: a click by bare name, a click by path, and one down and up pair.
        var (code, _, clicks) = Run("frames 1\nclick BTN_GO\nclick Canvas/BTN_GO\ndown BTN_GO\nup BTN_GO");
        Assert.Equal(0, code);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void Click_fails_when_another_control_would_take_it()
    {
        var (code, output, clicks) = Run("frames 1\ncall CoverSwitch.Show\nclick BTN_GO");
        Assert.Equal(1, code);
        Assert.Contains("FAIL 3: another control would take the click on BTN_GO: Canvas/Cover", output);
        Assert.Equal(0, clicks);
    }
}
