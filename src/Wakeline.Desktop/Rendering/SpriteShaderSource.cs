/*
 * Holds the two shader stages SpritePass draws with; its vertices arrive already in world space,
 * so the position passes on unchanged for the fog and needs only mvp to reach the screen.
 */
namespace Wakeline.Desktop.Rendering;

/// <summary>Pictures and 3D text in the world: textured, tinted, fogged with the scene.</summary>
internal static class SpriteShaderSource
{
    public const string Vertex = ShaderChunks.Version + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = vertexPosition;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Alpha is texture times tint, and anything under 0.004 is dropped before the fog is worked
    /// out: 1/255 (0.0039) goes, 2/255 stays. Fog changes the colour only, so blending keeps the
    /// sprite's own alpha.
    /// </summary>
    public const string Fragment = ShaderChunks.Version + ShaderChunks.Atmosphere + """
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec3 eye;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragUv) * fragColor;
            if (c.a < 0.004) discard;
            finalColor = vec4(applyFog(c.rgb, fragWorld, eye), c.a);
        }
        """;
}
