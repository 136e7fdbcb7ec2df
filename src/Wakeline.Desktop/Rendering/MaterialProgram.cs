using Raylib_cs;

namespace Wakeline.Desktop.Rendering;

/// <summary>A shader program together with the Raylib material that draws meshes with it; both go when it is disposed.</summary>
internal abstract unsafe class MaterialProgram : IDisposable
{
    Raylib_cs.Material _material;

    protected MaterialProgram(ShaderProgram shader)
    {
        Program = shader;
        _material = Raylib.LoadMaterialDefault();
        // A shader that failed to build leaves Raylib's default one drawing, so the mesh still shows.
        if (Program.Valid)
            _material.Shader = Program.Shader;
    }

    protected ShaderProgram Program { get; }

    public Raylib_cs.Material Material => _material;

    public bool Valid => Program.Valid;

    public void Dispose()
    {
        // The material's maps are Raylib's; its shader is ours and goes with the program.
        _material.Shader = default;
        Raylib.MemFree(_material.Maps);
        Program.Dispose();
    }
}
