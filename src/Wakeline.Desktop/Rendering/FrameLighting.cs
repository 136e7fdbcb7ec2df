/*
 * Snapshots a frame's lighting into one value, so code that receives it, such as LitProgram, works
 * from the same numbers. Gather copies the settings and eye position first, then picks the sun's
 * direction and colour from the scene's light or, without one, from the settings. Intensity is
 * multiplied into the sun and ambient colours here, so readers must not apply it again.
 */
using Wakeline.Engine.Rendering;

namespace Wakeline.Desktop.Rendering;

/// <summary>The frame's sky, sun, ambient and fog, gathered once from the scene and its settings.</summary>
internal struct FrameLighting
{
    public Vector3 SkyTop, SkyHorizon, SkyBottom;
    public Vector3 SunDirection, SunColor;
    public float SunSize;
    public Vector3 FogColor;
    /// <summary>
    /// X holds the fog mode, or -1 when fog is off, followed by density, start distance and end
    /// distance in Y, Z and W.
    /// </summary>
    public Vector4 FogParams;
    public Vector3 AmbientSky, AmbientGround;
    public Vector3 Eye;
    public float CloudCover;
    public Vector3 CloudColor;
    public Vector2 CloudWind;

    /// <summary>From the render settings, the first light (if any) and the camera position.</summary>
    public static FrameLighting Gather(RenderWorld world, Vector3 eye)
    {
        var f = new FrameLighting
        {
            SkyTop = RaylibConvert.Rgb(RenderSettings.skyTopColor),
            SkyHorizon = RaylibConvert.Rgb(RenderSettings.skyHorizonColor),
            SkyBottom = RaylibConvert.Rgb(RenderSettings.skyBottomColor),
            SunSize = RenderSettings.sunSize,
            FogColor = RaylibConvert.Rgb(RenderSettings.fogColor),
            FogParams = RenderSettings.fog
                ? new Vector4((int)RenderSettings.fogMode, RenderSettings.fogDensity, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance)
                : new Vector4(-1f, 0f, 0f, 0f),
            AmbientSky = RaylibConvert.Rgb(RenderSettings.ambientSkyColor) * RenderSettings.ambientIntensity,
            AmbientGround = RaylibConvert.Rgb(RenderSettings.ambientGroundColor) * RenderSettings.ambientIntensity,
            Eye = eye,
            CloudCover = Math.Clamp(RenderSettings.cloudCover, 0f, 1f),
            CloudColor = RaylibConvert.Rgb(RenderSettings.cloudColor),
            CloudWind = RenderSettings.cloudWind,
        };
        if (world.Sun is { } sun)
        {
            // Points from the scene towards the light and is made unit length, so directionToLight
            // must not be zero.
            f.SunDirection = Vector3.Normalize(sun.directionToLight);
            f.SunColor = RaylibConvert.Rgb(sun.color) * sun.intensity;
        }
        else
        {
            f.SunDirection = RenderSettings.sunDirection;
            f.SunColor = RaylibConvert.Rgb(RenderSettings.sunColor) * RenderSettings.sunIntensity;
        }
        return f;
    }
}
