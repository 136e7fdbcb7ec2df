namespace Wakeline.Game.Boats;

/// <summary>
/// Everything that makes one of the game's boats: its name, the hull and paint for the boat
/// builder, the hull form and what stands on the deck. Sizes are metres; like the builder's
/// boats, the model points along +z with its waterline at y = 0.
/// </summary>
public sealed record BoatPlan
{
    /// <summary>The boat's key: "boat-0" … "boat-9" for the player's, the design identifier for an opponent's.</summary>
    public required string id { get; init; }
    public required string name { get; init; }

    /// <summary>The hull, cockpit, engines and paint; for a catamaran, one of its two hulls.</summary>
    public required BoatDesign hull { get; init; }

    public HullKind kind { get; init; } = HullKind.Monohull;
    public BoatTop top { get; init; } = BoatTop.Open;

    /// <summary>A catamaran's distance between the centre lines of its hulls.</summary>
    public float hullSpacing { get; init; }

    /// <summary>Cabin, console, roof and canopy frame.</summary>
    public Color topColor { get; init; } = Color.Hex(0xF4F1EA);

    /// <summary>A lit strip along the deck edge (a racer's neon), or none.</summary>
    public Color? glowColor { get; init; }

    public float length => hull.length;

    /// <summary>Width over everything: one hull's beam, or both hulls and the gap between them.</summary>
    public float beam => kind == HullKind.Catamaran ? hullSpacing + hull.beam : hull.beam;

    public float draft => hull.draft;

    /// <summary>Half the distance between the outermost propellers (0 for a single engine on the centre line).</summary>
    public float propellerSpread => kind == HullKind.Catamaran
        ? hullSpacing * 0.5f
        : hull.engineCount == 2 ? hull.beam * 0.24f : 0f;
}
