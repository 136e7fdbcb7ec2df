/*
 * Pairs a page ID with the panel it stands for, as rows that a SubPageSwitcher walks: it activates
 * each panel whose ID equals the requested one and deactivates the rest, skipping null panels. The
 * subclasses add nothing but constructors, giving each kind of page its own element type.
 */
namespace Wakeline.Game.Core;

/// <summary>One panel of a scene's sub-page switcher: a label, its page ID and the panel.</summary>
public class PageEntry
{
    public string objectName = "";
    /// <summary>
    /// Matched by value, not by array position; switchers open on 0.
    /// </summary>
    public int ID;
    public GameObject? _object;

    public PageEntry() { }

    public PageEntry(string objectName, int id, GameObject? panel)
    {
        this.objectName = objectName;
        ID = id;
        _object = panel;
    }
}

public sealed class MenuObject : PageEntry
{
    public MenuObject() { }
    public MenuObject(string objectName, int id, GameObject? panel) : base(objectName, id, panel) { }
}

public sealed class BoatObject : PageEntry
{
    public BoatObject() { }
    public BoatObject(string objectName, int id, GameObject? panel) : base(objectName, id, panel) { }
}

public sealed class ChampionshipObject : PageEntry
{
    public ChampionshipObject() { }
    public ChampionshipObject(string objectName, int id, GameObject? panel) : base(objectName, id, panel) { }
}

public sealed class OpponentObject : PageEntry
{
    public OpponentObject() { }
    public OpponentObject(string objectName, int id, GameObject? panel) : base(objectName, id, panel) { }
}
