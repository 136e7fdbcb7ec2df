namespace Wakeline.Game.Menus;

/// <summary>One boat's panel in the showroom: the boat number it belongs to and the panel itself.</summary>
public sealed class UpgradeTex
{
    public int ID;
    public GameObject? _object;

    public UpgradeTex() { }

    public UpgradeTex(int id, GameObject? panel)
    {
        ID = id;
        _object = panel;
    }
}
