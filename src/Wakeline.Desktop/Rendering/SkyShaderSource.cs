namespace Wakeline.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a quad at the far plane, drawn after the solid scene so only the
/// pixels still showing sky are shaded. Each pixel turns into a view direction for the gradient,
/// sun disc and glow, and a drifting cloud layer read from the baked cloud noise, thinning into
/// the haze.
/// </summary>
internal static class SkyShaderSource
{
    public const string Vertex = ShaderChunks.Version + """
        in vec3 vertexPosition;
        out vec2 ndc;
        void main()
        {
            ndc = vertexPosition.xy;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    public const string Fragment = ShaderChunks.Version + ShaderChunks.Atmosphere + """
        in vec2 ndc;
        uniform sampler2D texture0;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec3 camForward;
        uniform vec2 tanHalf;
        uniform vec3 eye;
        uniform float time;
        uniform float cloudCover;
        uniform vec3 cloudColor;
        uniform vec2 cloudWind;
        // One over the noise cells the cloud texture holds.
        uniform float cells;
        // The cosine of the sun's angular radius: where its disc ends.
        uniform float sunEdge;
        out vec4 finalColor;

        void main()
        {
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalf.x + camUp * ndc.y * tanHalf.y);
            vec3 color = skyGradient(dir);

            float toward = dot(dir, sunDir);
            float disc = smoothstep(sunEdge - 0.00025, sunEdge + 0.00015, toward);
            color = mix(color, sunColor * 1.6, disc);

            if (cloudCover > 0.0)
            {
                // The layer lies 900 m up; its noise is 800 m to the cell.
                float t = 900.0 / max(dir.y, 0.02);
                vec2 uv = (eye.xz + dir.xz * t + cloudWind * time) * (cells / 800.0);
                vec4 cloud = texture(texture0, uv);
                float d = cloud.r;
                float edge = 1.0 - cloudCover;
                float c = smoothstep(edge - 0.08, edge + 0.22, d) * smoothstep(0.015, 0.22, dir.y);
                if (c > 0.0)
                {
                    // Lit from the sun's side, shaded underneath: density falling toward the sun.
                    float fall = -dot(cloud.gb - 0.5, sunDir.xz) * 0.5;
                    vec3 shade = mix(cloudColor * 0.72 + skyTop * 0.12, cloudColor, clamp(0.5 + fall * 4.0, 0.0, 1.0));
                    float s = max(toward, 0.0);
                    float s2 = s * s, s4 = s2 * s2;
                    shade += sunColor * s4 * s4 * s4 * 0.25;
                    float low = 1.0 - dir.y;
                    float low2 = low * low, low4 = low2 * low2;
                    color = mix(color, mix(shade, fogColor, low4 * low4 * 0.6), c * 0.92);
                }
            }
            finalColor = vec4(color, 1.0);
        }
        """;
}
