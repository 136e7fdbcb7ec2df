using System.Numerics;
using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineMaterial = Wakeline.Engine.Rendering.Material;
using EngineTexture = Wakeline.Engine.Graphics.Texture2D;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers: opaque ones as they come, then the transparent ones from the
/// farthest to the nearest without writing depth. One Raylib material per shader is reused
/// for every draw, with the engine material's values set as uniforms.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    const int CullFront = 0, CullBack = 1;

    static readonly EngineMaterial Fallback = new(MaterialKind.Lit) { name = "Default" };

    readonly ShaderProgram _lit;
    readonly ShaderProgram _water;
    Raylib_cs.Material _litMaterial;
    Raylib_cs.Material _waterMaterial;
    readonly int _tint, _gloss, _shading, _opaque, _ambientSky, _ambientGround;
    readonly int _wTime, _wWaveA, _wWaveB, _wCount, _wCentre, _wFade, _wTotal, _wDeep, _wShallow, _wFoam, _wFoamAt, _wAmbient;
    readonly Vector4[] _waveA = new Vector4[WaterShaderSource.MaxWaves];
    readonly Vector4[] _waveB = new Vector4[WaterShaderSource.MaxWaves];
    float[] _sortKeys = new float[64];
    MeshRenderer[] _sorted = new MeshRenderer[64];

    public MeshPass()
    {
        _lit = new ShaderProgram("lit", ShaderChunks.MeshVertex, LitShaderSource.Fragment);
        _water = new ShaderProgram("water", ShaderChunks.MeshVertex, WaterShaderSource.Fragment);
        _litMaterial = Raylib.LoadMaterialDefault();
        _waterMaterial = Raylib.LoadMaterialDefault();
        if (_lit.Valid)
            _litMaterial.Shader = _lit.Shader;
        if (_water.Valid)
            _waterMaterial.Shader = _water.Shader;

        _tint = _lit.Loc("tint");
        _gloss = _lit.Loc("gloss");
        _shading = _lit.Loc("shading");
        _opaque = _lit.Loc("opaque");
        _ambientSky = _lit.Loc("ambientSky");
        _ambientGround = _lit.Loc("ambientGround");

        _wTime = _water.Loc("time");
        _wWaveA = _water.Loc("waveA");
        _wWaveB = _water.Loc("waveB");
        _wCount = _water.Loc("waveCount");
        _wCentre = _water.Loc("sheetCentre");
        _wFade = _water.Loc("fade");
        _wTotal = _water.Loc("totalAmplitude");
        _wDeep = _water.Loc("deepColor");
        _wShallow = _water.Loc("shallowColor");
        _wFoam = _water.Loc("foamColor");
        _wFoamAt = _water.Loc("foamThreshold");
        _wAmbient = _water.Loc("ambientSky");
    }

    public void BeginFrame(in FrameLighting light)
    {
        _lit.SetAtmosphere(light);
        _lit.Set(_ambientSky, light.AmbientSky);
        _lit.Set(_ambientGround, light.AmbientGround);
        _water.SetAtmosphere(light);
        _water.Set(_wAmbient, light.AmbientSky);
    }

    public void DrawOpaque(RenderWorld world, MeshCache meshes, TextureLookup textures, in FrustumTest frustum, in FrameLighting light)
    {
        var list = world.MeshRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var material = r.material ?? Fallback;
            if (material.isTransparent)
                continue;
            Draw(r, material, meshes, textures, frustum, light, opaque: true);
        }
    }

    public void DrawTransparent(RenderWorld world, MeshCache meshes, TextureLookup textures, in FrustumTest frustum, in FrameLighting light)
    {
        var list = world.MeshRenderers;
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.material is not { isTransparent: true })
                continue;
            if (n == _sorted.Length)
            {
                Array.Resize(ref _sorted, n * 2);
                Array.Resize(ref _sortKeys, n * 2);
            }
            _sorted[n] = r;
            _sortKeys[n] = -Vector3.DistanceSquared(r.transform.position, light.Eye);
            n++;
        }
        if (n == 0)
            return;
        Array.Sort(_sortKeys, _sorted, 0, n);
        Rlgl.DisableDepthMask();
        for (int i = 0; i < n; i++)
            Draw(_sorted[i], _sorted[i].material!, meshes, textures, frustum, light, opaque: false);
        Rlgl.EnableDepthMask();
        Array.Clear(_sorted, 0, n);
    }

    void Draw(MeshRenderer r, EngineMaterial material, MeshCache meshes, TextureLookup textures, in FrustumTest frustum, in FrameLighting light, bool opaque)
    {
        var mesh = r.mesh;
        if (mesh is null || !r.isActiveAndEnabled)
            return;
        var world = r.transform.localToWorldMatrix;
        var (centre, radius) = FrustumTest.WorldSphere(mesh.bounds, world);
        if (!frustum.Visible(centre, radius))
            return;
        var gpu = meshes.Get(mesh);
        if (gpu is null)
            return;

        Raylib_cs.Material native;
        if (material.kind == MaterialKind.Water)
        {
            SetWater(r.GetComponent<WaterSurface>(), light);
            _water.SetFog(light, material.receiveFog);
            native = _waterMaterial;
        }
        else
        {
            _lit.Set(_tint, RaylibConvert.Rgba(material.color));
            _lit.Set(_gloss, Math.Clamp(material.glossiness, 0f, 1f));
            _lit.Set(_shading, material.kind switch { MaterialKind.Unlit => 1, MaterialKind.Emissive => 2, _ => 0 });
            _lit.Set(_opaque, opaque ? 1f : 0f);
            _lit.SetFog(light, material.receiveFog);
            native = _litMaterial;
        }
        native.Maps[(int)MaterialMapIndex.Albedo].Texture = material.mainTexture is { } tex ? textures.Get(tex) : default;
        if (native.Maps[(int)MaterialMapIndex.Albedo].Texture.Id == 0)
            native.Maps[(int)MaterialMapIndex.Albedo].Texture = WhiteTexture;

        if (material.doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableBackfaceCulling();
            // Our front faces wind clockwise; after the z mirror the API sees them as its back faces.
            Rlgl.SetCullFace(CullFront);
        }
        Raylib.DrawMesh(gpu.Native, native, RaylibConvert.ToRaylib(world));
    }

    static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    void SetWater(WaterSurface? water, in FrameLighting light)
    {
        if (water is null)
        {
            _water.Set(_wCount, 0);
            _water.Set(_wTotal, 0f);
            _water.Set(_wFade, new Vector2(1e6f, 2e6f));
            return;
        }
        var waves = water.waves;
        int count = Math.Min(waves.Length, WaterShaderSource.MaxWaves);
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            var w = waves[i];
            var d = w.unitDirection;
            _waveA[i] = new Vector4(d.X, d.Y, w.waveNumber, w.speed);
            _waveB[i] = new Vector4(w.amplitude, MathF.Max(1f, w.sharpness), w.phase, 0f);
        }
        foreach (var w in waves)
            total += MathF.Abs(w.amplitude);
        _water.Set(_wWaveA, _waveA.AsSpan(0, Math.Max(count, 1)));
        _water.Set(_wWaveB, _waveB.AsSpan(0, Math.Max(count, 1)));
        _water.Set(_wCount, count);
        _water.Set(_wTime, water.time);
        _water.Set(_wCentre, water.transform.position);
        _water.Set(_wFade, new Vector2(water.fadeStart, water.fadeEnd));
        _water.Set(_wTotal, total);
        _water.Set(_wDeep, RaylibConvert.Rgb(water.deepColor));
        _water.Set(_wShallow, RaylibConvert.Rgb(water.shallowColor));
        _water.Set(_wFoam, RaylibConvert.Rgb(water.foamColor));
        _water.Set(_wFoamAt, water.foamThreshold);
    }

    /// <summary>Put the culling back the way Raylib's 2D drawing expects it.</summary>
    public static void RestoreCulling()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    public void Dispose()
    {
        // The materials' maps are Raylib's; their shaders are ours and go with the programs.
        _litMaterial.Shader = default;
        _waterMaterial.Shader = default;
        Raylib.MemFree(_litMaterial.Maps);
        Raylib.MemFree(_waterMaterial.Maps);
        _lit.Dispose();
        _water.Dispose();
    }
}
