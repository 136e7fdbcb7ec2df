namespace Wakeline.Game.Scenes.Race;

/// <summary>The colours and water of one course look, shared by everything the course is built of.</summary>
internal sealed record LookStyle
{
    public required RaceLook look { get; init; }

    public required Vector3 sunDirection { get; init; }
    public required Color sunColor { get; init; }
    public required float sunIntensity { get; init; }

    public required Color waterDeep { get; init; }
    public required Color waterShallow { get; init; }
    public Color foam { get; init; } = Color.Hex(0xF4FBFF);
    public float foamThreshold { get; init; } = 0.85f;
    public required WaterWave[] waves { get; init; }

    /// <summary>How much spray and foam the boats throw (rough water more).</summary>
    public float roughness { get; init; } = 1f;

    /// <summary>Buoys: outer lines, and the line between the lanes.</summary>
    public Color buoyOuter { get; init; } = Color.Hex(0xFF4A1C);
    public Color buoyCentre { get; init; } = Color.Hex(0xFFD21F);
    public Color buoyBand { get; init; } = Color.Hex(0xFFFFFF);

    /// <summary>Gantry and gate frames, and their bright accent.</summary>
    public Color frame { get; init; } = Color.Hex(0xF2F4F7);
    public Color accent { get; init; } = Color.Hex(0xE8322F);
    public Color pontoon { get; init; } = Color.Hex(0x2F3A48);

    /// <summary>After dark: lamps glow, windows are lit, buoy lamps shine.</summary>
    public bool night { get; init; }

    /// <summary>Far things not fogged are tinted towards this haze by hand.</summary>
    public required Color haze { get; init; }
}
