/*
 * Holds GLSL source text as constants, to be joined into complete shaders before they are
 * compiled. In the fog path, applyFog measures the distance from eye to point, fogAmount turns it
 * into a blend factor, and only a factor above zero pays for hazeAlong, which samples skyGradient
 * with upward directions flattened to 0.3 of their height. With linear fog from 10 to 50, a point
 * 30 away is blended by half. ShaderProgram finds the uniforms by these exact names and skips a
 * location below zero, so a rename on one side leaves the value unset without an error.
 */
namespace Wakeline.Desktop.Rendering;

/// <summary>GLSL shared by the scene's shaders, so sky, fog and reflections agree everywhere.</summary>
internal static class ShaderChunks
{
    /// <summary>
    /// GLSL accepts only white space and comments ahead of the version directive, so this has to
    /// come first in a shader's source. The newline ends the directive; without it, the text joined
    /// on next would land on the same line.
    /// </summary>
    public const string Version = "#version 330\n";

    /// <summary>Sky gradient, sun and fog: uniforms and functions.</summary>
    public const string Atmosphere = """
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform float sunSize;
        uniform vec3 fogColor;
        // mode (-1 off, 0 linear, 1 exp, 2 exp squared), density, start, end
        uniform vec4 fogParams;

        // Powers by products and square roots, never pow(): a software renderer spends dozens of
        // instructions on each transcendental function, on every pixel. The two fractional
        // powers of the gradient are matched by blends of roots to within about 0.01 and 0.03.
        vec3 skyGradient(vec3 dir)
        {
            float y = dir.y;
            float m = min(abs(y), 1.0);
            float r = sqrt(m);
            // y^0.55 above the horizon, y^0.4 below it.
            float k = y >= 0.0 ? 0.86 * r + 0.14 * m : 0.6 * r + 0.4 * sqrt(r);
            vec3 c = mix(skyHorizon, y >= 0.0 ? skyTop : skyBottom, k);
            // The air glows warm around the sun and the haze thickens along the horizon.
            float t = max(dot(dir, sunDir), 0.0);
            float t2 = t * t, t4 = t2 * t2, t8 = t4 * t4, t16 = t8 * t8, t32 = t16 * t16;
            c = mix(c, sunColor, clamp(t4 * t * 0.22 + t32 * t32 * 0.45, 0.0, 1.0));
            float a = 1.0 - abs(y);
            float a2 = a * a, a4 = a2 * a2;
            c = mix(c, fogColor, a4 * a4 * a4 * a2 * 0.65);
            return c;
        }

        // What fog looks like along a view direction: its own colour and the low sky there, so it glows toward the sun.
        vec3 hazeAlong(vec3 dir)
        {
            return mix(fogColor, skyGradient(vec3(dir.x, max(dir.y, 0.0) * 0.3, dir.z)), 0.5);
        }

        float fogAmount(float d)
        {
            int mode = int(fogParams.x + 0.5);
            if (fogParams.x < -0.5) return 0.0;
            if (mode == 0) return clamp((d - fogParams.z) / max(fogParams.w - fogParams.z, 1e-4), 0.0, 1.0);
            if (mode == 1) return 1.0 - exp(-fogParams.y * d);
            float k = fogParams.y * d;
            return 1.0 - exp(-k * k);
        }

        // Fog takes the sky's colour along the view, so far things melt into the horizon.
        vec3 applyFog(vec3 color, vec3 world, vec3 eye)
        {
            vec3 ray = world - eye;
            float d = length(ray);
            float f = fogAmount(d);
            if (f <= 0.0) return color;
            return mix(color, hazeAlong(ray / max(d, 1e-4)), f);
        }
        """;
}
