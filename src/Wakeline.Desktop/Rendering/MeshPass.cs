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

    readonly LitProgram _textured = new(textured: true);
    readonly LitProgram _plain = new(textured: false);
    // One water program per layout of wave trains, built when a sea of that layout first shows.
    readonly Dictionary<int, WaterProgram> _water = new();
    readonly NoiseTextures _noise;
    float[] _sortKeys = new float[64];
    MeshRenderer[] _sorted = new MeshRenderer[64];

    public MeshPass(NoiseTextures noise)
    {
        _noise = noise;
    }

    public void BeginFrame(in FrameLighting light)
    {
        _textured.BeginFrame(light);
        _plain.BeginFrame(light);
    }

    /// <summary>
    /// The solid meshes, the water after the rest: what stands on the sea hides some of it, and
    /// the depth test then spares those pixels the sea's costlier shading.
    /// </summary>
    public void DrawOpaque(RenderWorld world, MeshCache meshes, TextureLookup textures, in FrustumTest frustum, in FrameLighting light, EdgeRegions edges)
    {
        var list = world.MeshRenderers;
        for (int pass = 0; pass < 2; pass++)
        {
            bool water = pass == 1;
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                var material = r.material ?? Fallback;
                if (material.isTransparent || (material.kind == MaterialKind.Water) != water)
                    continue;
                Draw(r, material, meshes, textures, frustum, light, edges, opaque: true);
            }
        }
    }

    public void DrawTransparent(RenderWorld world, MeshCache meshes, TextureLookup textures, in FrustumTest frustum, in FrameLighting light, EdgeRegions edges)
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
            Draw(_sorted[i], _sorted[i].material!, meshes, textures, frustum, light, edges, opaque: false);
        Rlgl.EnableDepthMask();
        Array.Clear(_sorted, 0, n);
    }

    void Draw(MeshRenderer r, EngineMaterial material, MeshCache meshes, TextureLookup textures, in FrustumTest frustum, in FrameLighting light,
        EdgeRegions edges, bool opaque)
    {
        if (!r.isActiveAndEnabled || r.MeshSeenFrom(light.Eye) is not { } mesh)
            return;
        var world = r.transform.localToWorldMatrix;
        var (centre, radius) = FrustumTest.WorldSphere(mesh.bounds, world);
        if (!frustum.Visible(centre, radius))
            return;
        bool isWater = material.kind == MaterialKind.Water;
        // The sea is timed on its own; waiting around every small mesh would cost more than it draws.
        if (isWater)
            FrameProfile.Lap(opaque ? FramePass.Opaque : FramePass.Transparent);
        WaterSurface? surface = isWater ? r.GetComponent<WaterSurface>() : null;
        bool tiled = surface is { tiles.Count: > 0 };
        var gpu = tiled ? null : meshes.Get(mesh);
        if (!tiled && gpu is null)
            return;

        Raylib_cs.Material native;
        if (isWater)
        {
            var program = Water(surface);
            if (surface is null)
                program.SetCalm(material.color, light, material.receiveFog);
            else
                program.Set(surface, light, material.receiveFog);
            native = program.Material;
        }
        else
        {
            var program = material.mainTexture is null ? _plain : _textured;
            program.Set(material, light, opaque);
            native = program.Material;
        }
        native.Maps[(int)MaterialMapIndex.Albedo].Texture = isWater ? _noise.Detail
            : material.mainTexture is { } tex ? textures.Get(tex) : default;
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
        var placed = RaylibConvert.ToRaylib(world);
        if (tiled)
            DrawTiles(surface!, world, placed, native, meshes, frustum);
        else
            Raylib.DrawMesh(gpu!.Native, native, placed);
        if (isWater)
            FrameProfile.Lap(FramePass.Water);
        else
            edges.Add(mesh.bounds, world);
    }

    // Only the sea's tiles that can be in view. They are flat; the waves lift them by at most
    // the trains' summed heights, so the test grows each bounding sphere by that much.
    static void DrawTiles(WaterSurface surface, Matrix4x4 world, Matrix4x4 placed, Raylib_cs.Material native, MeshCache meshes, in FrustumTest frustum)
    {
        var tiles = surface.tiles;
        float lift = surface.totalAmplitude;
        for (int i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            var (centre, radius) = FrustumTest.WorldSphere(tile.bounds, world);
            if (!frustum.Visible(centre, radius + lift))
                continue;
            if (meshes.Get(tile) is { } gpu)
                Raylib.DrawMesh(gpu.Native, native, placed);
        }
    }

    static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    WaterProgram Water(WaterSurface? surface)
    {
        int count = surface is null ? 0 : Math.Min(surface.waves.Length, WaterShaderSource.MaxWaves);
        int perPixel = surface is null ? 0 : WaterProgram.PerPixelTrains(surface);
        int key = count << WaterShaderSource.MaxWaves | perPixel;
        if (!_water.TryGetValue(key, out var program))
        {
            program = new WaterProgram(count, perPixel);
            _water.Add(key, program);
        }
        return program;
    }

    /// <summary>Put the culling back the way Raylib's 2D drawing expects it.</summary>
    public static void RestoreCulling()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    public void Dispose()
    {
        _textured.Dispose();
        _plain.Dispose();
        foreach (var program in _water.Values)
            program.Dispose();
        _water.Clear();
    }
}
