using Wakeline.Game.Boats;

namespace Wakeline.Game.Menus;

/// <summary>On a showroom boat's panel: shows <see cref="mark"/> while that boat is the one the player races.</summary>
public sealed class InUseMark : Component
{
    public int boat;
    public GameObject? mark;

    /// <summary>Whether the mark shows.</summary>
    public bool shown => mark is { activeSelf: true };

    protected override void OnEnable() => Refresh();

    // A grant or a choice made while the panel shows moves the mark at once.
    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        bool inUse = BoatInUse.Number() == boat;
        if (mark is not null && mark.activeSelf != inUse)
            mark.SetActive(inUse);
    }
}
