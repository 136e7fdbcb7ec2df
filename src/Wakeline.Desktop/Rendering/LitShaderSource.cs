/*
 * Holds the GLSL for painted surfaces as strings that LitProgram compiles: one vertex stage shared
 * by two fragment stages. The vertex stage moves positions and normals into the world and computes
 * haze per vertex, leaving the rasteriser to interpolate it. The fragment stage lights the surface
 * and blends it towards that haze by distance. The outputs of Vertex and the inputs of Body must
 * agree in name and type, and uniform names must match those LitProgram looks up.
 */
namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Painted surfaces: a soft wrapped sun, sky and water bounce as ambient, a highlight and a
/// touch of sky reflection that grows with gloss, then fog. Unlit and emissive skip the light.
/// Built in two forms, with and without a texture: a surface of plain paint should not pay for
/// reading a white texel on every pixel.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The mesh vertex stage, which also works out the colour of the haze along the view (it changes slowly).</summary>
    public const string Vertex = ShaderChunks.Version + ShaderChunks.Atmosphere + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 eye;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragUv;
        out vec3 fragHaze;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragUv = vertexTexCoord;
            vec3 ray = fragWorld - eye;
            fragHaze = hazeAlong(ray / max(length(ray), 1e-4));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Sunlight wraps past the terminator: a face at right angles to the sun still gets 0.4 / 1.4,
    /// about 0.29, and light ends where the dot product reaches -0.4. The step() removes the
    /// highlight from faces turned away from the sun, which the wrap alone would not. Sky
    /// reflection follows the fourth power of the edge term, so it shows mainly at glancing angles.
    /// Emissive surfaces keep 60% of their own colour after fog, so in full fog only 40% is haze.
    /// </summary>
    const string Body = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec2 fragUv;
        in vec3 fragHaze;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 eye;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform float gloss;
        // Where the fill light comes from: away from the sun, a little above the horizon.
        uniform vec3 fillDir;
        // 0 lit, 1 unlit, 2 emissive
        uniform int shading;
        // 1 for opaque surfaces: their vertex alpha must not blend them.
        uniform float opaque;
        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragUv) * tint * fragColor;
        #else
            vec4 albedo = tint * fragColor;
        #endif
            vec3 toEye = eye - fragWorld;
            float dist = length(toEye);
            vec3 V = toEye / max(dist, 1e-4);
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
                float edge = 1.0 - max(dot(N, V), 0.0);
                float edge2 = edge * edge;
                // A soft fill from the side away from the sun, as light bounced off the sea,
                // keeps shaded faces (the transoms the chase camera sees) in their true colour.
                vec3 fill = (sunColor * 0.55 + ambientSky * 0.45) * max(dot(N, fillDir), 0.0) * 0.38;
                color = albedo.rgb * (ambient + fill + sunColor * wrap * 0.95);
                color += sunColor * specular * 0.7;
                if (gloss > 0.0)
                    color = mix(color, skyGradient(reflect(-V, N)), edge2 * edge2 * gloss * 0.45);
                // A faint rim keeps silhouettes crisp against the bright sky.
                color += ambientSky * edge2 * edge * 0.08;
            }
            else
            {
                color = albedo.rgb * (shading == 2 ? 1.25 : 1.0);
            }
            // Fog takes the sky's colour along the view, so far things melt into the horizon.
            vec3 fogged = mix(color, fragHaze, fogAmount(dist));
            if (shading == 2) fogged = mix(fogged, color, 0.6);
            finalColor = vec4(fogged, mix(albedo.a, 1.0, opaque));
        }
        """;

    /// <summary>
    /// The define must come after the version chunk, since GLSL wants #version first, and before
    /// Body, whose #ifdef tests it.
    /// </summary>
    public const string Textured = ShaderChunks.Version + "#define TEXTURED\n" + ShaderChunks.Atmosphere + Body;

    /// <summary>
    /// Without the define, albedo is just tint times vertex colour. Atmosphere still precedes Body,
    /// which uses sunDir, skyGradient and fogAmount without declaring them.
    /// </summary>
    public const string Plain = ShaderChunks.Version + ShaderChunks.Atmosphere + Body;
}
