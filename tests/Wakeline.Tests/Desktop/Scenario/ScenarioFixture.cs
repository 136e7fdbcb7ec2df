/*
 * Gives scenario scripts a live component to work on and a single call to run them. Run registers
 * the scenes First and Second in a new Runtime, starts a HeadlessSession on First and returns the
 * runner's exit code with its output. ScriptTarget publishes itself in the static Instance when it
 * awakes, and Count goes up by one per update, so scripts can use it as a frame counter.
 */
using System.Diagnostics.CodeAnalysis;
using Wakeline.Desktop.Scenario;

namespace Wakeline.Tests.Desktop.Scenario;

/// <summary>A counter the scripts can read, set and call.</summary>
public sealed class ScriptTarget : Component
{
    [SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible", Justification = "Scripts find the live target through a public Instance field, the way the game's components publish theirs")]
    public static ScriptTarget? Instance;
    public int Count;
    public string Label = "idle";
    public GameObject? Child;
    public readonly List<GameObject> Marks = new();
    public const int Limit = 5;
    public static readonly string Motto = "steady";
    public int Broken => throw new InvalidOperationException("gauge came loose");

    protected internal override void Awake() => Instance = this;
    /// <summary>
    /// Clears the field only if it still points here, so a target that awoke later keeps its place.
    /// </summary>
    protected internal override void OnDestroy() { if (Instance == this) Instance = null; }
    protected internal override void Update() => Count++;

    public void Rename(string label, int bump)
    {
        Label = label;
        Count += bump;
        Log.Debug("renamed " + label);
    }

    public void LoadNext() => SceneManager.LoadScene("Second");
}

/// <summary>Runs a script headless against two tiny scenes and keeps what it printed.</summary>
public static class ScenarioFixture
{
    public static (int Code, string Output) Run(string script)
    {
        var rt = new Runtime();
        rt.Scenes.Registry.Register("First", () =>
        {
            var go = new GameObject("Target");
            var t = go.AddComponent<ScriptTarget>();
            var child = new GameObject("Hidden");
            child.transform.SetParent(go.transform);
            child.SetActive(false);
            // The same inactive child goes into the field and the list, so Child.active and
            // Marks[0].active must both read false.
            t.Child = child;
            t.Marks.Add(child);
        });
        rt.Scenes.Registry.Register("Second", () => _ = new GameObject("InSecond"));
        var output = new StringWriter();
        var session = new HeadlessSession(rt, "First", _ => null);
        int code = new ScenarioRunner(session, output).Run(script);
        return (code, output.ToString());
    }
}
