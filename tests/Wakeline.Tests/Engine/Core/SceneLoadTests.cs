/*
 * Covers scene changes: when a requested load happens, what survives it, what an unknown scene
 * does and which events are raised. LoadScene only records a request, so the tests step a frame
 * afterwards before looking at the new scene. Scenes are small builder lambdas given to the
 * harness, and their order there sets their build index.
 */
namespace Wakeline.Tests.Engine.Core;

public class SceneLoadTests
{
    public SceneLoadTests() => Probe.Journal.Clear();

    sealed class Loader : Component
    {
        public string Target = "";
        public string SceneDuringRestOfFrame = "";
        protected internal override void Update()
        {
            // An empty target means nothing to load, so the component idles until the test names a
            // scene.
            if (Target.Length == 0)
                return;
            SceneManager.LoadScene(Target);
            Target = "";
            // Read in the same Update as the request, to show that the old scene is still active
            // for the rest of the tick.
            SceneDuringRestOfFrame = SceneManager.GetActiveScene().name;
        }
    }

    [Fact]
    public void A_load_requested_during_a_tick_happens_after_that_tick()
    {
        Loader? loader = null;
        var h = new EngineHarness(
            ("First", () => loader = new GameObject("L").AddComponent<Loader>()),
            ("Second", () => _ = new GameObject("InSecond").AddComponent<Probe>().Label = "second"));
        h.Start("First");
        h.Frames(1);
        loader!.Target = "Second";
        h.Frames(1);
        // The loader has been destroyed by now, but its plain fields can still be read.
        Assert.Equal("First", loader.SceneDuringRestOfFrame);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        // "Second" was registered second, and indexes count from zero.
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.False(loader);
        Assert.NotNull(GameObject.Find("InSecond"));
        // The new scene is built and awake after the load, but Start waits for its first frame.
        Assert.DoesNotContain("second:Start", Probe.Journal);
        h.Frames(1);
        Assert.Contains("second:Start", Probe.Journal);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_the_others_are_torn_down()
    {
        static void BuildFirst()
        {
            var keep = new GameObject("Keeper");
            keep.AddComponent<Probe>().Label = "keep";
            // Called while the scene is still being built, so the mark must hold for an object
            // that has not woken yet.
            EngineObject.DontDestroyOnLoad(keep);
            new GameObject("Local").AddComponent<Probe>().Label = "local";
        }
        var h = new EngineHarness(("First", BuildFirst), ("Second", () => { }));
        h.Start("First");
        h.Frames(1);
        SceneManager.LoadScene("Second");
        h.Frames(1);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("Local"));
        Assert.Contains("local:OnDestroy", Probe.Journal);
        Assert.DoesNotContain("keep:OnDestroy", Probe.Journal);
    }

    [Fact]
    public void Unknown_scene_logs_an_error_and_changes_nothing()
    {
        var h = new EngineHarness(("Only", () => _ = new GameObject("Stay")));
        h.Start("Only");
        SceneManager.LoadScene("Nowhere");
        // Only index 0 exists, so this request is out of range and must be ignored like the
        // unknown name.
        SceneManager.LoadScene(7);
        h.Frames(2);
        Assert.Equal("Only", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("Stay"));
        Assert.True(Log.Contains("scene \"Nowhere\" is not in the build list"));
    }

    [Fact]
    public void Loading_events_fire_in_order_and_a_reload_rebuilds_the_scene()
    {
        var events = new List<string>();
        int builds = 0;
        var h = new EngineHarness(("S", () => { builds++; _ = new GameObject("X"); }));
        // Subscribed before the first scene starts, so that its load is heard too.
        h.Rt.Scenes.sceneUnloaded += s => events.Add("unloaded " + s.name);
        h.Rt.Scenes.sceneLoaded += s => events.Add("loaded " + s.name);
        h.Start("S");
        var first = GameObject.Find("X");
        SceneManager.LoadScene("S");
        h.Frames(1);
        Assert.Equal(2, builds);
        // The first load has nothing to unload, so it raises one event; the reload raises the
        // unload before the load.
        Assert.Equal(["loaded S", "unloaded S", "loaded S"], events);
        // The old X is gone, so the X found next is the one made by the second build.
        Assert.False(first);
        Assert.NotNull(GameObject.Find("X"));
    }
}
