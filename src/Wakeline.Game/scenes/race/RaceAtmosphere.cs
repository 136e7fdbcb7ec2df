/*
 * Holds one preset per course look and copies the chosen one into the global RenderSettings. Apply
 * is the way in: it picks a preset, resets the settings, writes sky, clouds, fog, ambient light
 * and sun, and returns the preset's LookStyle. The race builder calls it first, then passes that
 * style on to the water, boats, course pieces and scenery. The presets are static and shared, so
 * repeated calls for a look return the same style object and the same waves array.
 */
namespace Wakeline.Game.Scenes.Race;

/// <summary>Sky, sun, fog, ambient light and water of each course look.</summary>
internal static class RaceAtmosphere
{
    /// <summary>Set the render settings for <paramref name="look"/> (from the default day) and return its style.</summary>
    public static LookStyle Apply(RaceLook look)
    {
        // MorningLake is the fallback, so an enum value without its own arm gets the lake here,
        // just as Scenery falls back to the lake scenery. A new look needs an arm in both
        // switches.
        var preset = look switch
        {
            RaceLook.SunsetBay => SunsetBay,
            RaceLook.NightHarbour => NightHarbour,
            RaceLook.GreySwell => GreySwell,
            _ => MorningLake,
        };
        // The reset has to come before the assignments, since after them it would undo them. It
        // also keeps settings that the presets don't cover from carrying over from an earlier
        // scene.
        RenderSettings.Reset();
        RenderSettings.skyTopColor = preset.skyTop;
        RenderSettings.skyHorizonColor = preset.skyHorizon;
        RenderSettings.skyBottomColor = preset.skyBottom;
        RenderSettings.cloudCover = preset.cloudCover;
        RenderSettings.cloudColor = preset.cloudColor;
        RenderSettings.cloudWind = preset.cloudWind;
        RenderSettings.fogColor = preset.fogColor;
        RenderSettings.fogDensity = preset.fogDensity;
        RenderSettings.ambientSkyColor = preset.ambientSky;
        RenderSettings.ambientGroundColor = preset.ambientGround;
        RenderSettings.ambientIntensity = preset.ambientIntensity;
        RenderSettings.sunSize = preset.sunSize;
        // The sun values live in the style rather than beside the sky colours because the race
        // builder reads them again for its Light. Taking both from one place keeps the drawn sun
        // and the light in agreement.
        var style = preset.style;
        RenderSettings.sunDirection = style.sunDirection;
        RenderSettings.sunColor = style.sunColor;
        RenderSettings.sunIntensity = style.sunIntensity;
        return style;
    }

    /// <summary>
    /// Buoy, frame, accent and pontoon colours are left out here, so the defaults in LookStyle are
    /// this course's colours, and changing those defaults repaints the lake. Roughness 0.85 gives a
    /// wake strength of 0.75 + 0.25 * 0.85 = 0.9625.
    /// </summary>
    static readonly AtmospherePreset MorningLake = new()
    {
        skyTop = Color.Hex(0x2F86E0),
        skyHorizon = Color.Hex(0xD4EEFB),
        skyBottom = Color.Hex(0x7DB6D6),
        cloudCover = 0.28f,
        cloudColor = Color.Hex(0xFFFFFF),
        cloudWind = new Vector2(3f, 1f),
        fogColor = Color.Hex(0xCFE7F5),
        fogDensity = 0.001f,
        ambientSky = Color.Hex(0xB5D8F5),
        ambientGround = Color.Hex(0x5E8E7E),
        ambientIntensity = 0.7f,
        sunSize = 2.4f,
        style = new LookStyle
        {
            look = RaceLook.MorningLake,
            sunDirection = new Vector3(0.35f, 0.42f, 0.84f),
            sunColor = Color.Hex(0xFFF0D6),
            sunIntensity = 1.15f,
            waterDeep = Color.Hex(0x0A3D5C),
            waterShallow = Color.Hex(0x1F7F96),
            foamThreshold = 1f,
            waves =
            [
                new WaterWave(new Vector2(1f, 0.3f), 0.035f, 7f, 3.3f, 1.3f),
                new WaterWave(new Vector2(-0.4f, 1f), 0.025f, 4.2f, 2.5f, 1.5f, 1f),
                new WaterWave(new Vector2(0.8f, -0.6f), 0.012f, 2.4f, 1.9f, 1.8f, 2.1f),
            ],
            roughness = 0.85f,
            haze = Color.Hex(0xBFDDF0),
        },
    };

    /// <summary>
    /// The sun's Y of 0.09 on a vector of nearly unit length puts it about 5 degrees above the
    /// horizon. Roughness is not set, so it stays at 1 and the wake strength comes to exactly 1.
    /// </summary>
    static readonly AtmospherePreset SunsetBay = new()
    {
        skyTop = Color.Hex(0x3A2E7A),
        skyHorizon = Color.Hex(0xFFA15C),
        skyBottom = Color.Hex(0x6B3F5E),
        cloudCover = 0.4f,
        cloudColor = Color.Hex(0xFFB7A1),
        cloudWind = new Vector2(2f, 0.5f),
        fogColor = Color.Hex(0xF3A06E),
        fogDensity = 0.0015f,
        ambientSky = Color.Hex(0xD79A8E),
        ambientGround = Color.Hex(0x6A4560),
        ambientIntensity = 0.6f,
        sunSize = 2.5f,
        style = new LookStyle
        {
            look = RaceLook.SunsetBay,
            sunDirection = new Vector3(0.92f, 0.09f, -0.38f),
            sunColor = Color.Hex(0xFFB070),
            sunIntensity = 1.2f,
            waterDeep = Color.Hex(0x1E2452),
            waterShallow = Color.Hex(0x54507A),
            foamThreshold = 0.9f,
            waves =
            [
                new WaterWave(new Vector2(1f, 0.2f), 0.14f, 13f, 4.5f, 1.6f),
                new WaterWave(new Vector2(-0.5f, 1f), 0.08f, 7f, 3.3f, 1.8f, 1.3f),
                new WaterWave(new Vector2(0.9f, -0.4f), 0.04f, 3.5f, 2.3f, 2f, 2.1f),
            ],
            buoyOuter = Color.Hex(0xFF3D6E),
            buoyCentre = Color.Hex(0xFFC83D),
            accent = Color.Hex(0xFF3D6E),
            pontoon = Color.Hex(0x3A2A48),
            haze = Color.Hex(0xE8926E),
        },
    };

    /// <summary>
    /// This is the one preset that sets night, which dims and tints the boats' spray, tints their
    /// wake and adds glows to the start gantry's lamps. The light still comes from sunDirection,
    /// about 17 degrees up, with a cold colour and low intensity. The style's look must stay
    /// NightHarbour, because Scenery chooses by that field and not by the argument given to Apply.
    /// </summary>
    static readonly AtmospherePreset NightHarbour = new()
    {
        skyTop = Color.Hex(0x040A1C),
        skyHorizon = Color.Hex(0x1C3158),
        skyBottom = Color.Hex(0x050B18),
        cloudCover = 0.22f,
        cloudColor = Color.Hex(0x2A3656),
        cloudWind = new Vector2(1.5f, 0.5f),
        fogColor = Color.Hex(0x0E1A33),
        fogDensity = 0.0024f,
        ambientSky = Color.Hex(0x2D4A80),
        ambientGround = Color.Hex(0x10223A),
        ambientIntensity = 0.7f,
        sunSize = 1.15f,
        style = new LookStyle
        {
            look = RaceLook.NightHarbour,
            sunDirection = new Vector3(0.85f, 0.3f, -0.42f),
            sunColor = Color.Hex(0xB8CCFF),
            sunIntensity = 0.7f,
            waterDeep = Color.Hex(0x020915),
            waterShallow = Color.Hex(0x0B2440),
            foamThreshold = 1f,
            waves =
            [
                new WaterWave(new Vector2(1f, 0.4f), 0.07f, 8f, 3.5f, 1.5f),
                new WaterWave(new Vector2(-0.3f, 1f), 0.04f, 4.5f, 2.6f, 1.7f, 0.8f),
                new WaterWave(new Vector2(0.7f, -0.7f), 0.025f, 2.6f, 2f, 1.8f, 2.4f),
            ],
            buoyOuter = Color.Hex(0xFF5A2A),
            buoyCentre = Color.Hex(0x2AD4FF),
            frame = Color.Hex(0xC9D2DE),
            accent = Color.Hex(0x2AD4FF),
            pontoon = Color.Hex(0x1C2430),
            night = true,
            haze = Color.Hex(0x14213F),
        },
    };

    /// <summary>
    /// The densest fog and cloud of the four presets, and the lowest foamThreshold. Roughness 1.6
    /// gives a wake strength of 0.75 + 0.4 = 1.15, just under the clamp of 1.2 in RacingBoat, so
    /// values above 1.8 would no longer strengthen the wake. It is also the only preset with four
    /// waves; the array length is free, as the builder passes the array on whole.
    /// </summary>
    static readonly AtmospherePreset GreySwell = new()
    {
        skyTop = Color.Hex(0x5F6D7C),
        skyHorizon = Color.Hex(0xB4BEC8),
        skyBottom = Color.Hex(0x4C5966),
        cloudCover = 0.92f,
        cloudColor = Color.Hex(0xC9D0D6),
        cloudWind = new Vector2(6f, 2f),
        fogColor = Color.Hex(0x9FAAB4),
        fogDensity = 0.0034f,
        ambientSky = Color.Hex(0xB0BCC8),
        ambientGround = Color.Hex(0x3E5058),
        ambientIntensity = 0.85f,
        sunSize = 1.5f,
        style = new LookStyle
        {
            look = RaceLook.GreySwell,
            sunDirection = new Vector3(0.3f, 0.75f, 0.55f),
            sunColor = Color.Hex(0xE4E8EC),
            sunIntensity = 0.7f,
            waterDeep = Color.Hex(0x0D2733),
            waterShallow = Color.Hex(0x3E6B74),
            foamThreshold = 0.72f,
            waves =
            [
                new WaterWave(new Vector2(0.85f, 0.5f), 0.85f, 58f, 9.5f, 1.2f),
                new WaterWave(new Vector2(0.6f, -0.8f), 0.45f, 33f, 7.2f, 1.4f, 1.1f),
                new WaterWave(new Vector2(1f, 0.1f), 0.14f, 7.5f, 3.4f, 2.2f, 2.2f),
                new WaterWave(new Vector2(-0.3f, 1f), 0.08f, 4f, 2.5f, 2f, 0.7f),
            ],
            roughness = 1.6f,
            buoyOuter = Color.Hex(0xFF6A00),
            buoyCentre = Color.Hex(0xFFE14A),
            accent = Color.Hex(0xFF6A00),
            pontoon = Color.Hex(0x27313B),
            haze = Color.Hex(0x9AA6B1),
        },
    };
}
