/*
 * Follows the slot that holds the published instance of a marked component type through waking,
 * destruction, replacement and scene changes. Lookout notes the slot's content from inside its own
 * Awake and OnDestroy, which lets the tests check the order of publishing and callbacks.
 * PlainLookout, which has no mark, is the counterexample: a search finds it but the slot stays
 * empty.
 */
using Wakeline.Desktop.Scenario;

namespace Wakeline.Tests.Engine.Core;

public sealed class PublishedOnWakeTests
{
    /// <summary>
    /// The test framework creates the class anew for each test, so each gets its own engine; scene
    /// B exists only as somewhere to go.
    /// </summary>
    readonly EngineHarness _h = new(("A", () => { }), ("B", () => { }));

    public PublishedOnWakeTests() => _h.Start("A");

    static Lookout? Published => LiveInstance<Lookout>.Published;

    static Lookout Add(string name, bool active = true)
    {
        var go = new GameObject(name);
        // Set before the component is added, because on an active object AddComponent wakes it at
        // once.
        go.SetActive(active);
        return go.AddComponent<Lookout>();
    }

    [Fact]
    public void A_marked_component_is_published_as_it_wakes_before_its_own_Awake_runs()
    {
        Assert.Null(Published);
        var lookout = Add("L");
        Assert.Same(lookout, Published);
        Assert.Same(lookout, lookout.PublishedAtAwake);
    }

    [Fact]
    public void An_inactive_one_is_published_only_when_its_object_wakes()
    {
        var lookout = Add("L", active: false);
        _h.Frames(1);
        Assert.Null(Published);
        lookout.gameObject.SetActive(true);
        Assert.Same(lookout, Published);
    }

    [Fact]
    public void A_destroyed_one_is_withdrawn_before_its_OnDestroy_and_never_handed_out_again()
    {
        var lookout = Add("L");
        Destroy(lookout.gameObject);
        _h.Frames(1);
        // Without this the next check could pass merely because OnDestroy never ran and the field
        // kept its initial null.
        Assert.True(lookout.DestroyRan);
        Assert.Null(lookout.PublishedAtDestroy);
        Assert.Null(Published);
        // Instance goes through Find, so the search must not return the destroyed one either.
        Assert.Null(Lookout.Instance);
    }

    [Fact]
    public void Removing_only_the_component_withdraws_it_too()
    {
        var lookout = Add("L");
        Destroy(lookout);
        _h.Frames(1);
        Assert.Null(Published);
    }

    [Fact]
    public void A_second_one_takes_over_and_the_first_going_leaves_it_in_place()
    {
        var first = Add("First");
        var second = Add("Second");
        Assert.Same(second, Published);
        Destroy(first.gameObject);
        _h.Frames(1);
        // Withdrawal clears the slot only when the component going away is the one it holds.
        Assert.Same(second, Published);
        Destroy(second.gameObject);
        _h.Frames(1);
        Assert.Null(Published);
    }

    [Fact]
    public void A_scene_change_withdraws_what_the_scene_held()
    {
        Add("L");
        SceneManager.LoadScene("B");
        // The load waits for the end of a tick, so the old scene is torn down in this frame.
        _h.Frames(1);
        Assert.Null(Published);
    }

    [Fact]
    public void An_unmarked_type_is_not_published_though_a_search_still_finds_it()
    {
        var plain = new GameObject("P").AddComponent<PlainLookout>();
        Assert.Null(LiveInstance<PlainLookout>.Published);
        Assert.Same(plain, LiveInstance<PlainLookout>.Find());
    }

    [Fact]
    public void A_script_naming_the_type_reaches_the_published_one_through_its_static_Instance()
    {
        Add("First");
        var second = Add("Second");
        // The first live one in the scene is "First"; the script must see the published one.
        Assert.Same(second, ScriptTypes.Live(typeof(Lookout)));
    }

    static void Destroy(EngineObject o) => EngineObject.Destroy(o);
}
