/*
 * Supplies the fragment shader that turns the distances in the glyph atlas's alpha channel into
 * smooth-edged text; UiRenderer loads it once and unloads it on disposal.
 */
using Raylib_cs;

namespace Wakeline.Desktop.UiDraw;

/// <summary>Turns the atlas's distances into coverage: an edge about one screen pixel wide at any scale.</summary>
internal static class SdfTextShader
{
    /// <summary>
    /// The outline lies where the sampled distance is 0.5. The 0.0001 floor keeps smoothstep's two
    /// edges apart where the distance is flat, since equal edges leave its result undefined.
    /// </summary>
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            // How fast the distance changes per screen pixel sets the width of the smoothed edge.
            float w = max(length(vec2(dFdx(d), dFdy(d))) * 0.70710678, 0.0001);
            float a = smoothstep(0.5 - w, 0.5 + w, d);
            finalColor = vec4(fragColor.rgb, fragColor.a * a) * colDiffuse;
        }
        """;

    public static Shader Load() => FragmentShader.Load(Fragment, "text shader did not compile; text will look soft");
}
