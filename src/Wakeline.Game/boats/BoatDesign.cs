namespace Wakeline.Game.Boats;

/// <summary>
/// The numbers and colours that make one speedboat: hull proportions, cockpit, windscreen,
/// engines and paint. Sizes are metres; the boat points along +z with its waterline at y = 0.
/// </summary>
public sealed record BoatDesign
{
    public float length { get; init; } = 6.2f;
    public float beam { get; init; } = 2.3f;
    /// <summary>Height of the deck edge above the waterline at the transom.</summary>
    public float freeboard { get; init; } = 0.75f;
    /// <summary>Depth of the keel below the waterline aft.</summary>
    public float draft { get; init; } = 0.32f;
    /// <summary>V angle of the bottom at the transom, degrees; it sharpens towards the bow.</summary>
    public float deadrise { get; init; } = 18f;
    /// <summary>How full the bow is in plan: 1.3 a needle, 2.5 a rounded nose.</summary>
    public float bowFullness { get; init; } = 1.9f;
    /// <summary>Extra deck height at the bow.</summary>
    public float bowRise { get; init; } = 0.32f;
    /// <summary>Transom width as a share of the beam.</summary>
    public float transomWidth { get; init; } = 0.88f;

    /// <summary>The cockpit opening, as shares of the length from the transom.</summary>
    public float cockpitStart { get; init; } = 0.14f;
    public float cockpitEnd { get; init; } = 0.52f;
    public float cockpitDepth { get; init; } = 0.5f;

    public float windscreenHeight { get; init; } = 0.42f;
    /// <summary>How far the top of the windscreen leans back, metres.</summary>
    public float windscreenRake { get; init; } = 0.38f;

    /// <summary>1 or 2 outboard engines.</summary>
    public int engineCount { get; init; } = 1;
    public float engineSize { get; init; } = 1f;

    /// <summary>0, 1 or 2 stripes along the sides.</summary>
    public int stripes { get; init; } = 1;
    public bool bowRails { get; init; } = true;
    /// <summary>A racing wing over the aft deck.</summary>
    public bool wing { get; init; }

    public Color hullColor { get; init; } = Color.Hex(0xE8322F);
    public Color bottomColor { get; init; } = Color.Hex(0x22303F);
    public Color stripeColor { get; init; } = Color.Hex(0xFFFFFF);
    public Color deckColor { get; init; } = Color.Hex(0xF4F1EA);
    public Color cockpitColor { get; init; } = Color.Hex(0x8E99A3);
    public Color seatColor { get; init; } = Color.Hex(0xF2EDE2);
    public Color engineColor { get; init; } = Color.Hex(0x1E2227);
    /// <summary>The helm and dashboard.</summary>
    public Color dashColor { get; init; } = Color.Hex(0x2B2F36);
    public Color engineAccentColor { get; init; } = Color.Hex(0xE8322F);
    public Color trimColor { get; init; } = Color.Hex(0xC9D1D8);
    public Color glassColor { get; init; } = Color.Hex(0x2E5A6E, 0.55f);
}
