namespace Wakeline.Desktop.Rendering;

/// <summary>GLSL shared by the scene's shaders, so sky, fog and reflections agree everywhere.</summary>
internal static class ShaderChunks
{
    public const string Version = "#version 330\n";

    /// <summary>The mesh vertex stage: world position, normal, colour and texture coordinate for lighting.</summary>
    public const string MeshVertex = Version + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragUv;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragUv = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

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

        vec3 skyGradient(vec3 dir)
        {
            float y = dir.y;
            vec3 up = mix(skyHorizon, skyTop, pow(clamp(y, 0.0, 1.0), 0.55));
            vec3 down = mix(skyHorizon, skyBottom, pow(clamp(-y, 0.0, 1.0), 0.4));
            vec3 c = y >= 0.0 ? up : down;
            // The air glows warm around the sun and the haze thickens along the horizon.
            float toward = max(dot(dir, sunDir), 0.0);
            c = mix(c, sunColor, clamp(pow(toward, 5.0) * 0.22 + pow(toward, 64.0) * 0.45, 0.0, 1.0));
            c = mix(c, fogColor, pow(1.0 - abs(y), 14.0) * 0.65);
            return c;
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
            vec3 dir = ray / max(d, 1e-4);
            vec3 haze = mix(fogColor, skyGradient(vec3(dir.x, max(dir.y, 0.0) * 0.3, dir.z)), 0.5);
            return mix(color, haze, f);
        }
        """;

    /// <summary>Value noise and a few octaves of it (clouds, foam).</summary>
    public const string Noise = """
        float hash(vec2 p)
        {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x),
                       mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        float fbm(vec2 p)
        {
            float v = 0.0;
            float a = 0.5;
            for (int i = 0; i < 5; i++)
            {
                v += a * noise(p);
                p = p * 2.03 + vec2(17.1, 9.2);
                a *= 0.5;
            }
            return v;
        }
        """;
}
