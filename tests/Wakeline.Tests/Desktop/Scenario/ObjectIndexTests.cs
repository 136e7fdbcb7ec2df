using Wakeline.Desktop.Scenario;
using Wakeline.Tests.Engine.Core;

namespace Wakeline.Tests.Desktop.Scenario;

public sealed class ObjectIndexTests
{
    // The index keeps what it found between asks; each step below changes the tree the way a
    // game does between two frames of a waiting script, and the answer must follow at once.
    [Fact]
    public void Follows_objects_made_renamed_switched_and_torn_down_between_asks()
    {
        var h = new EngineHarness(("Page", () => _ = new GameObject("Menu")));
        h.Start("Page");
        var index = new ObjectIndex(h.Rt);
        Assert.Equal("active", index.StateOf("Menu"));
        Assert.Equal("missing", index.StateOf("Popup"));

        var popup = new GameObject("Popup");
        Assert.Equal("active", index.StateOf("Popup"));
        popup.SetActive(false);
        Assert.Equal("inactive", index.StateOf("Popup"));

        var close = new GameObject("Close");
        close.transform.SetParent(popup.transform, false);
        Assert.Equal("inactive", index.StateOf("Close"));

        popup.name = "Dialog";
        Assert.Equal("missing", index.StateOf("Popup"));
        Assert.Equal("inactive", index.StateOf("Dialog"));
        popup.SetActive(true);
        Assert.Equal("active", index.StateOf("Close"));

        // Of two objects with one name, the one that shows decides.
        var hidden = new GameObject("Dialog");
        hidden.SetActive(false);
        Assert.Equal("active", index.StateOf("Dialog"));

        EngineObject.Destroy(popup);
        h.Frames(1);
        Assert.Equal("missing", index.StateOf("Close"));
        Assert.Equal("inactive", index.StateOf("Dialog"));

        // Paths are looked up as they stand.
        Assert.Equal("active", index.StateOf("Menu"));
        var item = new GameObject("Item");
        item.transform.SetParent(GameObject.Find("Menu")!.transform, false);
        Assert.Equal("active", index.StateOf("Menu/Item"));
        Assert.Equal("missing", index.StateOf("Menu/Nothing"));
    }
}
