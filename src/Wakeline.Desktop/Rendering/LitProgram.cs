/*
 * Feeds uniforms to the lit shader in two steps: BeginFrame sends what all surfaces share in a
 * frame, then Set sends one material's values before it is drawn. Uniforms keep their values in
 * the program until overwritten, so BeginFrame must come first.
 */
using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineMaterial = Wakeline.Engine.Rendering.Material;

namespace Wakeline.Desktop.Rendering;

/// <summary>One form of the painted-surface shader, with its uniform locations and the Raylib material that draws with it.</summary>
internal sealed class LitProgram : MaterialProgram
{
    readonly int _tint, _gloss, _shading, _opaque, _ambientSky, _ambientGround, _fillDir;
    public LitProgram(bool textured)
        : base(new ShaderProgram(textured ? "lit" : "plain lit", LitShaderSource.Vertex, textured ? LitShaderSource.Textured : LitShaderSource.Plain))
    {
        _tint = Program.Loc("tint");
        _gloss = Program.Loc("gloss");
        _shading = Program.Loc("shading");
        _opaque = Program.Loc("opaque");
        _ambientSky = Program.Loc("ambientSky");
        _ambientGround = Program.Loc("ambientGround");
        _fillDir = Program.Loc("fillDir");
    }

    public void BeginFrame(in FrameLighting light)
    {
        Program.SetAtmosphere(light);
        Program.Set(_ambientSky, light.AmbientSky);
        Program.Set(_ambientGround, light.AmbientGround);
        // The fixed 0.6 keeps the vector from being zero: a sun at (0.8, 0.6, 0) gives (-0.8, 0.6,
        // 0), and one straight overhead gives (0, 1, 0).
        Program.Set(_fillDir, Vector3.Normalize(new Vector3(-light.SunDirection.X, 0.6f, -light.SunDirection.Z)));
    }

    public void Set(EngineMaterial material, in FrameLighting light, bool opaque)
    {
        Program.Set(_tint, RaylibConvert.Rgba(material.color));
        Program.Set(_gloss, Math.Clamp(material.glossiness, 0f, 1f));
        // These numbers must match the shading cases in LitShaderSource's fragment stage.
        Program.Set(_shading, material.kind switch { MaterialKind.Unlit => 1, MaterialKind.Emissive => 2, _ => 0 });
        Program.Set(_opaque, opaque ? 1f : 0f);
        Program.SetFog(light, material.receiveFog);
    }
}
