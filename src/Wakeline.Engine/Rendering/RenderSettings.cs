namespace Wakeline.Engine.Rendering;

/// <summary>
/// The scene's sky, fog and ambient light. The sun comes from the first enabled
/// <see cref="Light"/>; without one, from <see cref="sunDirection"/> and <see cref="sunColor"/>.
/// Scenes set what they need; <see cref="Reset"/> returns to the bright default day.
/// </summary>
public static class RenderSettings
{
    public static Color skyTopColor { get; set; }
    public static Color skyHorizonColor { get; set; }
    public static Color skyBottomColor { get; set; }

    /// <summary>Share of the sky covered by drifting clouds, 0..1.</summary>
    public static float cloudCover { get; set; }
    public static Color cloudColor { get; set; }
    /// <summary>Metres a second the cloud layer drifts.</summary>
    public static Vector2 cloudWind { get; set; }

    public static bool fog { get; set; }
    public static FogMode fogMode { get; set; }
    public static Color fogColor { get; set; }
    public static float fogDensity { get; set; }
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; }

    /// <summary>Ambient light from above (the sky) and from below (light bounced off the water).</summary>
    public static Color ambientSkyColor { get; set; }
    public static Color ambientGroundColor { get; set; }
    public static float ambientIntensity { get; set; }

    /// <summary>One ambient colour from every side: sets sky and ground ambient alike.</summary>
    public static Color ambientLight
    {
        get => ambientSkyColor;
        set
        {
            ambientSkyColor = value;
            ambientGroundColor = value;
        }
    }

    /// <summary>Unit vector towards the sun, used when the scene has no light.</summary>
    public static Vector3 sunDirection
    {
        get => _sunDirection;
        set => _sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
    }

    public static Color sunColor { get; set; }
    public static float sunIntensity { get; set; }
    /// <summary>Angular radius of the sun's disc in degrees.</summary>
    public static float sunSize { get; set; }

    static Vector3 _sunDirection;

    static RenderSettings() => Reset();

    /// <summary>A clear summer day over open water.</summary>
    public static void Reset()
    {
        skyTopColor = Color.Hex(0x1F74D6);
        skyHorizonColor = Color.Hex(0xBFE6FA);
        skyBottomColor = Color.Hex(0x6FA9C9);
        cloudCover = 0.35f;
        cloudColor = Color.Hex(0xFFFFFF);
        cloudWind = new Vector2(4f, 1.5f);
        fog = true;
        fogMode = FogMode.ExponentialSquared;
        fogColor = Color.Hex(0xBFE6FA);
        fogDensity = 0.0032f;
        fogStartDistance = 60f;
        fogEndDistance = 600f;
        ambientSkyColor = Color.Hex(0xA8CFF2);
        ambientGroundColor = Color.Hex(0x4D7A8C);
        ambientIntensity = 0.66f;
        sunDirection = new Vector3(0.5f, 0.55f, 0.65f);
        sunColor = Color.Hex(0xFFF2D9);
        sunIntensity = 1.05f;
        sunSize = 2.2f;
    }

    /// <summary>How much fog covers something <paramref name="distance"/> metres away, 0..1.</summary>
    public static float FogAmount(float distance)
    {
        if (!fog || distance <= 0f)
            return 0f;
        return fogMode switch
        {
            FogMode.Linear => fogEndDistance <= fogStartDistance
                ? (distance >= fogEndDistance ? 1f : 0f)
                : Math.Clamp((distance - fogStartDistance) / (fogEndDistance - fogStartDistance), 0f, 1f),
            FogMode.Exponential => 1f - MathF.Exp(-fogDensity * distance),
            _ => 1f - MathF.Exp(-(fogDensity * distance) * (fogDensity * distance)),
        };
    }
}
