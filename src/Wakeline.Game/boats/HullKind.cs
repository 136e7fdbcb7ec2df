namespace Wakeline.Game.Boats;

/// <summary>How a boat floats: one V hull, or two slim hulls joined by a bridge deck.</summary>
public enum HullKind
{
    Monohull,
    Catamaran,
}
