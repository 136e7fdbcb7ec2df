namespace Wakeline.Engine.Rendering;

/// <summary>
/// The scene's sky, fog and ambient light. The sun comes from the first enabled
/// <see cref="Light"/>; without one, from <see cref="sunDirection"/> and <see cref="sunColor"/>.
/// Scenes set what they need; <see cref="Reset"/> returns to the bright default day.
/// </summary>
public static class RenderSettings
{
    public static Color skyTopColor
    {
        get => Look.skyTopColor;
        set => Look.skyTopColor = value;
    }

    public static Color skyHorizonColor
    {
        get => Look.skyHorizonColor;
        set => Look.skyHorizonColor = value;
    }

    public static Color skyBottomColor
    {
        get => Look.skyBottomColor;
        set => Look.skyBottomColor = value;
    }

    /// <summary>Share of the sky covered by drifting clouds, 0..1.</summary>
    public static float cloudCover
    {
        get => Look.cloudCover;
        set => Look.cloudCover = value;
    }

    public static Color cloudColor
    {
        get => Look.cloudColor;
        set => Look.cloudColor = value;
    }

    /// <summary>Metres a second the cloud layer drifts.</summary>
    public static Vector2 cloudWind
    {
        get => Look.cloudWind;
        set => Look.cloudWind = value;
    }

    public static bool fog
    {
        get => Look.fog;
        set => Look.fog = value;
    }

    public static FogMode fogMode
    {
        get => Look.fogMode;
        set => Look.fogMode = value;
    }

    public static Color fogColor
    {
        get => Look.fogColor;
        set => Look.fogColor = value;
    }

    public static float fogDensity
    {
        get => Look.fogDensity;
        set => Look.fogDensity = value;
    }

    public static float fogStartDistance
    {
        get => Look.fogStartDistance;
        set => Look.fogStartDistance = value;
    }

    public static float fogEndDistance
    {
        get => Look.fogEndDistance;
        set => Look.fogEndDistance = value;
    }

    /// <summary>Ambient light from above (the sky) and from below (light bounced off the water).</summary>
    public static Color ambientSkyColor
    {
        get => Look.ambientSkyColor;
        set => Look.ambientSkyColor = value;
    }

    public static Color ambientGroundColor
    {
        get => Look.ambientGroundColor;
        set => Look.ambientGroundColor = value;
    }

    public static float ambientIntensity
    {
        get => Look.ambientIntensity;
        set => Look.ambientIntensity = value;
    }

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
        get => Look.sunDirection;
        set => Look.sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
    }

    public static Color sunColor
    {
        get => Look.sunColor;
        set => Look.sunColor = value;
    }

    public static float sunIntensity
    {
        get => Look.sunIntensity;
        set => Look.sunIntensity = value;
    }

    /// <summary>Angular radius of the sun's disc in degrees.</summary>
    public static float sunSize
    {
        get => Look.sunSize;
        set => Look.sunSize = value;
    }

    // The look belongs to the running engine; a new one starts on the default day.
    sealed class SceneLook
    {
        public Color skyTopColor;
        public Color skyHorizonColor;
        public Color skyBottomColor;
        public float cloudCover;
        public Color cloudColor;
        public Vector2 cloudWind;
        public bool fog;
        public FogMode fogMode;
        public Color fogColor;
        public float fogDensity;
        public float fogStartDistance;
        public float fogEndDistance;
        public Color ambientSkyColor;
        public Color ambientGroundColor;
        public float ambientIntensity;
        public Color sunColor;
        public float sunIntensity;
        public float sunSize;
        public Vector3 sunDirection;

        public SceneLook()
        {
            Reset(this);
        }
    }

    static SceneLook Look => RunState.Current.Get<SceneLook>();

    /// <summary>A clear summer day over open water.</summary>
    public static void Reset() => Reset(Look);

    static void Reset(SceneLook look)
    {
        look.skyTopColor = Color.Hex(0x1F74D6);
        look.skyHorizonColor = Color.Hex(0xBFE6FA);
        look.skyBottomColor = Color.Hex(0x6FA9C9);
        look.cloudCover = 0.35f;
        look.cloudColor = Color.Hex(0xFFFFFF);
        look.cloudWind = new Vector2(4f, 1.5f);
        look.fog = true;
        look.fogMode = FogMode.ExponentialSquared;
        look.fogColor = Color.Hex(0xBFE6FA);
        look.fogDensity = 0.0032f;
        look.fogStartDistance = 60f;
        look.fogEndDistance = 600f;
        look.ambientSkyColor = Color.Hex(0xA8CFF2);
        look.ambientGroundColor = Color.Hex(0x4D7A8C);
        look.ambientIntensity = 0.66f;
        look.sunDirection = Vector3.Normalize(new Vector3(0.5f, 0.55f, 0.65f));
        look.sunColor = Color.Hex(0xFFF2D9);
        look.sunIntensity = 1.05f;
        look.sunSize = 2.2f;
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
