using Raylib_cs;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// A compiled shader with the atmosphere's uniform locations looked up once; setters take
/// values by reference to Raylib, so setting uniforms every frame allocates nothing.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    readonly int _skyTop, _skyHorizon, _skyBottom, _sunDir, _sunColor, _sunSize, _fogColor, _fogParams, _eye;

    public Shader Shader { get; }
    public string Name { get; }

    /// <summary>False when the driver rejected the source; Raylib then draws with its default shader.</summary>
    public bool Valid { get; }

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Name = name;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        Valid = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!Valid)
            Log.Error($"the {name} shader did not compile; that part of the scene falls back to flat colour");
        _skyTop = Loc("skyTop");
        _skyHorizon = Loc("skyHorizon");
        _skyBottom = Loc("skyBottom");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _sunSize = Loc("sunSize");
        _fogColor = Loc("fogColor");
        _fogParams = Loc("fogParams");
        _eye = Loc("eye");
    }

    public int Loc(string uniform) => Raylib.GetShaderLocation(Shader, uniform);

    public void Set(int loc, float v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Float);
    }

    public void Set(int loc, int v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);
    }

    public void Set(int loc, Vector2 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec2);
    }

    public void Set(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    public void Set(int loc, Vector4 v)
    {
        if (loc >= 0) Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec4);
    }

    public void Set(int loc, ReadOnlySpan<Vector4> values)
    {
        if (loc < 0 || values.Length == 0) return;
        fixed (Vector4* p = values)
            Raylib.SetShaderValueV(Shader, loc, p, ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>Sky, sun and fog, the same for every shader in a frame.</summary>
    public void SetAtmosphere(in FrameLighting f)
    {
        Set(_skyTop, f.SkyTop);
        Set(_skyHorizon, f.SkyHorizon);
        Set(_skyBottom, f.SkyBottom);
        Set(_sunDir, f.SunDirection);
        Set(_sunColor, f.SunColor);
        Set(_sunSize, f.SunSize);
        Set(_fogColor, f.FogColor);
        Set(_fogParams, f.FogParams);
        Set(_eye, f.Eye);
    }

    /// <summary>Fog on or off for what is drawn next (a material that ignores fog).</summary>
    public void SetFog(in FrameLighting f, bool on) => Set(_fogParams, on ? f.FogParams : new Vector4(-1f, 0f, 0f, 0f));

    public void Dispose()
    {
        if (Valid)
            Raylib.UnloadShader(Shader);
    }
}
