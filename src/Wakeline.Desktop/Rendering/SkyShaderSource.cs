namespace Wakeline.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a full-screen pass that turns each pixel into a view direction,
/// then gradient, sun disc and glow, and a drifting layer of clouds that thins into the haze.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = ShaderChunks.Version + """
        in vec3 vertexPosition;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    public const string Fragment = ShaderChunks.Version + ShaderChunks.Atmosphere + ShaderChunks.Noise + """
        in vec2 ndc;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 tanHalf;
        uniform vec3 eye;
        uniform float time;
        uniform float cloudCover;
        uniform vec3 cloudColor;
        uniform vec2 cloudWind;
        out vec4 finalColor;

        void main()
        {
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalf.x + camUp * ndc.y * tanHalf.y);
            vec3 color = skyGradient(dir);

            float toward = dot(dir, sunDir);
            float radius = cos(radians(sunSize));
            float disc = smoothstep(radius - 0.00025, radius + 0.00015, toward);
            color = mix(color, sunColor * 1.6, disc);

            if (cloudCover > 0.0 && dir.y > 0.0)
            {
                float t = 900.0 / max(dir.y, 0.02);
                vec2 at = (eye.xz + dir.xz * t + cloudWind * time) / 1600.0;
                float d = fbm(at * 2.0);
                float edge = 1.0 - cloudCover;
                float c = smoothstep(edge - 0.08, edge + 0.22, d);
                // Lit from the sun's side, shaded underneath.
                float lit = fbm(at * 2.0 + sunDir.xz * 0.04);
                vec3 shade = mix(cloudColor * 0.72 + skyTop * 0.12, cloudColor, clamp(0.5 + (d - lit) * 4.0, 0.0, 1.0));
                shade += sunColor * pow(max(toward, 0.0), 12.0) * 0.25;
                c *= smoothstep(0.015, 0.22, dir.y);
                color = mix(color, mix(shade, fogColor, pow(1.0 - dir.y, 8.0) * 0.6), c * 0.92);
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
