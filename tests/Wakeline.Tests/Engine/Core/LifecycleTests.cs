/*
 * Pins the order in which components wake, start, update, get disabled and are destroyed, and how
 * hierarchy and activity affect lookups. Most tests start an empty scene, add objects to the
 * running engine, step whole frames and compare the shared Probe journal with an exact list.
 * Objects made by a scene builder wake only after the builder returns, while those added to a
 * running scene wake inside AddComponent, so the point at which a label is set decides what the
 * journal shows.
 */
namespace Wakeline.Tests.Engine.Core;

public class LifecycleTests
{
    /// <summary>
    /// The journal belongs to the current run, so this empties the one current before the test
    /// makes its own engine.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void Scene_objects_wake_after_the_builder_set_their_values_and_start_before_the_first_update()
    {
        Probe? seen = null;
        string labelAtAwake = "";
        void Build()
        {
            var go = new GameObject("P");
            seen = go.AddComponent<Probe>();
            seen.Label = "p";
            // Read inside the builder, after AddComponent, to show that waking was held back; had
            // it not been, Awake would also have been noted with an empty label.
            labelAtAwake = Probe.Journal.Count == 0 ? "not yet awake" : "woke too early";
        }
        var h = new EngineHarness(("A", Build));
        h.Start("A");
        Assert.Equal("not yet awake", labelAtAwake);
        Assert.Equal(["p:Awake", "p:OnEnable"], Probe.Journal);
        Assert.Equal(0, seen!.Updates);

        h.Frames(1);
        Assert.Equal(["p:Awake", "p:OnEnable", "p:Start"], Probe.Journal);
        Assert.Equal(1, seen.Updates);
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_disabled_components_get_no_updates()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var go = new GameObject("Sleeper");
        // Must come before AddComponent, which would otherwise wake the probe before its label is
        // set.
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.Label = "s";
        h.Frames(2);
        Assert.Empty(Probe.Journal);

        go.SetActive(true);
        h.Frames(1);
        Assert.Equal(["s:Awake", "s:OnEnable", "s:Start"], Probe.Journal);

        p.enabled = false;
        int before = p.Updates;
        h.Frames(3);
        Assert.Equal(before, p.Updates);
        // The three frames after disabling add no entry, so OnDisable is still the last.
        Assert.Equal("s:OnDisable", Probe.Journal[^1]);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_does_not_wake_twice()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>().Label = "c";
        h.Frames(1);
        // The probe woke inside AddComponent, before its label was set, so its first entries lack
        // the "c"; clearing leaves only what the parent's changes cause.
        Probe.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child's own flag is untouched by its parent, which is why reactivating the parent is
        // enough to bring it back.
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        Assert.Equal(["c:OnDisable", "c:OnEnable"], Probe.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_first()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var parent = new GameObject("Parent");
        parent.AddComponent<Probe>().Label = "parent";
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Probe>().Label = "child";
        h.Frames(1);
        Probe.Journal.Clear();

        EngineObject.Destroy(parent);
        // Destroy only marks the object; until the frame ends it still counts as alive and Find
        // still returns it.
        Assert.True(parent);
        Assert.NotNull(GameObject.Find("Parent"));
        h.Frames(1);
        Assert.False(parent);
        Assert.False(child);
        Assert.Null(GameObject.Find("Parent"));
        Assert.Equal(["child:OnDisable", "child:OnDestroy", "parent:OnDisable", "parent:OnDestroy"], Probe.Journal);
    }

    [Fact]
    public void Find_by_name_and_by_path_sees_only_active_objects()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var canvas = new GameObject("Canvas");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(canvas.transform);
        var button = new GameObject("BTN_PLAY");
        button.transform.SetParent(panel.transform);

        Assert.Same(button, GameObject.Find("BTN_PLAY"));
        Assert.Same(button, GameObject.Find("Canvas/Panel/BTN_PLAY"));
        // A path need not begin at a root object.
        Assert.Same(button, GameObject.Find("Panel/BTN_PLAY"));
        panel.SetActive(false);
        Assert.Null(GameObject.Find("BTN_PLAY"));
        Assert.Null(GameObject.Find("Canvas/Panel/BTN_PLAY"));
        Assert.Same(button, GameObject.FindIncludingInactive("Canvas/Panel/BTN_PLAY"));
    }

    sealed class Thrower : Component
    {
        public int Calls;
        protected internal override void Update()
        {
            // Counted before the throw, so three calls in three frames show that a failing
            // component stays in the update loop.
            Calls++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var h = new EngineHarness();
        h.Start("Empty");
        var bad = new GameObject("Bad").AddComponent<Thrower>();
        // Added after the thrower, so its updates show that the rest of the frame still runs.
        var good = new GameObject("Good").AddComponent<Probe>();
        h.Frames(3);
        Assert.Equal(3, bad.Calls);
        Assert.Equal(3, good.Updates);
        Assert.True(Log.Contains("Update of Thrower on \"Bad\": InvalidOperationException: boom"));
    }
}
