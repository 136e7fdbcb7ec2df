namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Painted surfaces: a soft wrapped sun, sky and water bounce as ambient, a highlight and a
/// touch of sky reflection that grows with gloss, then fog. Unlit and emissive skip the light.
/// </summary>
internal static class LitShaderSource
{
    public const string Fragment = ShaderChunks.Version + ShaderChunks.Atmosphere + """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 eye;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float gloss;
        // 0 lit, 1 unlit, 2 emissive
        uniform int shading;
        // 1 for opaque surfaces: their vertex alpha must not blend them.
        uniform float opaque;
        out vec4 finalColor;

        void main()
        {
            vec4 albedo = texture(texture0, fragUv) * tint * fragColor;
            vec3 toEye = eye - fragWorld;
            vec3 V = normalize(toEye);
            vec3 color;
            if (shading == 0)
            {
                vec3 N = normalize(fragNormal);
                // Thin parts are seen from both sides; light the side that faces us.
                if (dot(N, V) < 0.0) N = -N;
                float ndl = dot(N, sunDir);
                float wrap = clamp((ndl + 0.4) / 1.4, 0.0, 1.0);
                vec3 ambient = mix(ambientGround, ambientSky, N.y * 0.5 + 0.5);
                vec3 H = normalize(sunDir + V);
                float shininess = mix(12.0, 140.0, gloss);
                float specular = pow(max(dot(N, H), 0.0), shininess) * (0.15 + gloss * 0.85) * step(0.0, ndl);
                float fresnel = pow(1.0 - max(dot(N, V), 0.0), 4.0);
                vec3 reflected = skyGradient(reflect(-V, N));
                // A soft fill from the side away from the sun, as light bounced off the sea,
                // keeps shaded faces (the transoms the chase camera sees) in their true colour.
                vec3 fillDir = normalize(vec3(-sunDir.x, 0.6, -sunDir.z));
                vec3 fill = (sunColor * 0.55 + ambientSky * 0.45) * max(dot(N, fillDir), 0.0) * 0.38;
                color = albedo.rgb * (ambient + fill + sunColor * wrap * 0.95);
                color += sunColor * specular * 0.7;
                color = mix(color, reflected, fresnel * gloss * 0.45);
                // A faint rim keeps silhouettes crisp against the bright sky.
                color += ambientSky * pow(1.0 - max(dot(N, V), 0.0), 3.0) * 0.08;
            }
            else
            {
                color = albedo.rgb * (shading == 2 ? 1.25 : 1.0);
            }
            vec3 fogged = applyFog(color, fragWorld, eye);
            if (shading == 2) fogged = mix(fogged, color, 0.6);
            finalColor = vec4(fogged, mix(albedo.a, 1.0, opaque));
        }
        """;
}
