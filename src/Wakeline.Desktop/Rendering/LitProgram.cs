using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineMaterial = Wakeline.Engine.Rendering.Material;

namespace Wakeline.Desktop.Rendering;

/// <summary>One form of the painted-surface shader, with its uniform locations and the Raylib material that draws with it.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    readonly ShaderProgram _shader;
    readonly int _tint, _gloss, _shading, _opaque, _ambientSky, _ambientGround, _fillDir;
    Raylib_cs.Material _material;

    public Raylib_cs.Material Material => _material;

    public LitProgram(bool textured)
    {
        _shader = new ShaderProgram(textured ? "lit" : "plain lit", LitShaderSource.Vertex, textured ? LitShaderSource.Textured : LitShaderSource.Plain);
        _material = Raylib.LoadMaterialDefault();
        if (_shader.Valid)
            _material.Shader = _shader.Shader;
        _tint = _shader.Loc("tint");
        _gloss = _shader.Loc("gloss");
        _shading = _shader.Loc("shading");
        _opaque = _shader.Loc("opaque");
        _ambientSky = _shader.Loc("ambientSky");
        _ambientGround = _shader.Loc("ambientGround");
        _fillDir = _shader.Loc("fillDir");
    }

    public void BeginFrame(in FrameLighting light)
    {
        _shader.SetAtmosphere(light);
        _shader.Set(_ambientSky, light.AmbientSky);
        _shader.Set(_ambientGround, light.AmbientGround);
        _shader.Set(_fillDir, Vector3.Normalize(new Vector3(-light.SunDirection.X, 0.6f, -light.SunDirection.Z)));
    }

    public void Set(EngineMaterial material, in FrameLighting light, bool opaque)
    {
        _shader.Set(_tint, RaylibConvert.Rgba(material.color));
        _shader.Set(_gloss, Math.Clamp(material.glossiness, 0f, 1f));
        _shader.Set(_shading, material.kind switch { MaterialKind.Unlit => 1, MaterialKind.Emissive => 2, _ => 0 });
        _shader.Set(_opaque, opaque ? 1f : 0f);
        _shader.SetFog(light, material.receiveFog);
    }

    public void Dispose()
    {
        // The material's maps are Raylib's; its shader is ours and goes with the program.
        _material.Shader = default;
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
    }
}
