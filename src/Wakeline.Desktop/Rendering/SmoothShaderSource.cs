namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Edge smoothing for the rectangles of the picture that hold solid geometry. It reads a copy of
/// the picture by window position (<c>origin</c> is where the copy's lower-left corner sits), so
/// the quads need no texture coordinates.
/// </summary>
internal static class SmoothShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fast approximate anti-aliasing: where the brightness of the four diagonal neighbours says
    /// an edge crosses the pixel, blend along the edge, by as much as its contrast asks for. Flat
    /// areas and textures with gentle detail come through nearly untouched.
    /// </summary>
    public const string Smooth = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 origin;
        // One over the picture's size in pixels.
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = (gl_FragCoord.xy - origin) * texel;
            // The neighbours sit on whole pixels: read them unfiltered, which costs a software renderer far less.
            ivec2 at = ivec2(gl_FragCoord.xy - origin);
            ivec2 top = textureSize(texture0, 0) - 1;
            vec3 m = texelFetch(texture0, at, 0).rgb;
            float lm = luma(m);
            float nw = luma(texelFetch(texture0, clamp(at + ivec2(-1, -1), ivec2(0), top), 0).rgb);
            float ne = luma(texelFetch(texture0, clamp(at + ivec2(1, -1), ivec2(0), top), 0).rgb);
            float sw = luma(texelFetch(texture0, clamp(at + ivec2(-1, 1), ivec2(0), top), 0).rgb);
            float se = luma(texelFetch(texture0, clamp(at + ivec2(1, 1), ivec2(0), top), 0).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));

            // The edge runs across the steepest change of brightness.
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;

            vec3 near = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb
                             + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 far = near * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb
                                          + texture(texture0, uv + dir * 0.5).rgb);
            // The wider blend may reach past the edge onto something else; then keep the narrow one.
            float lf = luma(far);
            finalColor = vec4((lf < lo || lf > hi) ? near : far, 1.0);
        }
        """;
}
