/*
 * Drives a Dropdown through simulated clicks on a UiFixture canvas. xUnit makes a new instance of
 * the class for each test, so the constructor's dropdown, caption and list of reported changes
 * start fresh. Opening creates a list object plus a "Blocker" that catches clicks elsewhere; the
 * tests check what is topmost, what gets selected, which changes are reported, and that both
 * objects go away on closing.
 */
namespace Wakeline.Tests.Engine.UI;

public class DropdownTests
{
    readonly UiFixture _ui = new();
    readonly Dropdown _dropdown;
    readonly Text _caption;
    readonly List<int> _changes = new();

    public DropdownTests()
    {
        var go = _ui.Panel("LanguageDropdown", _ui.Canvas, 500, 500, 300, 60).gameObject;
        _dropdown = go.AddComponent<Dropdown>();
        var label = new GameObject("Label", rect: true);
        label.transform.SetParent(go.transform, false);
        ((RectTransform)label.transform).Stretch();
        _caption = label.AddComponent<Text>();
        _dropdown.captionText = _caption;
        _dropdown.AddOptions(["ENGLISH", "ESPAÑOL", "FRANÇAIS", "DEUTSCH"]);
        // Added after the options, so _changes holds only what is reported from here on.
        _dropdown.onValueChanged.AddListener(_changes.Add);
        _ui.Frames(1);
    }

    /// <summary>
    /// Needs an open list, as listObject is read without a null check. Children stand in option
    /// order, so the index is the option's index.
    /// </summary>
    Button Item(int index)
    {
        var list = _dropdown.listObject!;
        var item = list.transform.Children[index];
        return item.gameObject.GetComponent<Button>()!;
    }

    [Fact]
    public void Caption_shows_the_selected_option()
    {
        Assert.Equal("ENGLISH", _caption.text);
        _dropdown.SetValueWithoutNotify(3);
        Assert.Equal("DEUTSCH", _caption.text);
        Assert.Empty(_changes);
    }

    [Fact]
    public void Click_opens_a_list_over_everything_and_picking_an_entry_selects_and_closes()
    {
        // A button the open list will lie over.
        int underneath = 0;
        // Spans y 200 to 500, directly below the dropdown, where the list will open. Its counter
        // would reveal a click falling through.
        _ui.Button("Under", _ui.Canvas, 500, 200, 300, 300).onClick.AddListener(() => underneath++);

        _ui.Click(_dropdown);
        Assert.True(_dropdown.IsExpanded);
        Assert.Equal(4, _dropdown.listObject!.transform.childCount);
        var third = Item(2);
        Assert.StartsWith("Item 2: FRANÇAIS", third.name);
        Assert.Same(third.gameObject, EventSystem.RaycastTopmost(UiFixture.Centre(third)));

        _ui.Click(third);
        // Lets a frame pass so the closed list and its blocker are gone before they are searched
        // for by name.
        _ui.Frames(1);
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(2, _dropdown.value);
        Assert.Equal("FRANÇAIS", _caption.text);
        Assert.Equal([2], _changes);
        Assert.Equal(0, underneath);
        Assert.Null(GameObject.Find("Dropdown List"));
        Assert.Null(GameObject.Find("Blocker"));
    }

    [Fact]
    public void Clicking_outside_the_list_closes_it_and_changes_nothing()
    {
        int elsewhere = 0;
        _ui.Button("Elsewhere", _ui.Canvas, 0, 0, 100, 100).onClick.AddListener(() => elsewhere++);
        _ui.Click(_dropdown);
        // The blocker lies over the button at this point, so the click closes the list and does
        // not reach the button.
        Assert.Equal("Blocker", EventSystem.RaycastTopmost(new Vector2(50, 50))!.name);
        _ui.Click(new Vector2(50, 50));
        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, elsewhere);
        Assert.Empty(_changes);

        // Clicking the dropdown a second time closes the list again rather than opening another.
        _ui.Click(_dropdown);
        _ui.Click(_dropdown);
        Assert.False(_dropdown.IsExpanded);
    }

    [Fact]
    public void Picking_the_selected_entry_again_reports_no_change()
    {
        _ui.Click(_dropdown);
        _ui.Click(Item(0));
        Assert.Equal(0, _dropdown.value);
        Assert.Empty(_changes);
    }

    [Fact]
    public void List_opens_upwards_when_there_is_no_room_below()
    {
        ((RectTransform)_dropdown.transform).anchoredPosition = new Vector2(500, 40);
        _ui.Click(_dropdown);
        // The dropdown now spans y 40 to 100, leaving 40 units below. The list must sit wholly
        // above it, so its lowest edge is at 100 or higher.
        var (min, _) = UiFixture.Corners(_dropdown.listObject!.transform);
        Assert.True(min.Y >= 100f, $"list bottom at {min.Y}");
    }

    [Fact]
    public void Hiding_the_dropdown_closes_its_list()
    {
        _ui.Click(_dropdown);
        _dropdown.gameObject.SetActive(false);
        // Closed at once, before any frame runs. The later search includes inactive objects, since
        // a blocker left behind but hidden would escape a plain Find.
        Assert.False(_dropdown.IsExpanded);
        _ui.Frames(1);
        Assert.Null(GameObject.FindIncludingInactive("Blocker"));
    }
}
