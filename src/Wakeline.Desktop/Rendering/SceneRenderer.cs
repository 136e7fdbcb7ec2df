using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineTexture = Wakeline.Engine.Graphics.Texture2D;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Draws an engine's 3D scene through its main camera into the letterboxed 16:9 viewport:
/// opaque meshes, water, the sky behind them, transparent meshes; then the edges of solid things
/// are smoothed (see <see cref="EdgeSmoothing"/>) and the pictures and texts in the world drawn.
/// Needs an open window (a GL context); one per window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly MeshCache _meshes = new();
    readonly TextureLookup _textures = new();
    readonly NoiseTextures _noise = new();
    readonly SkyPass _sky;
    readonly MeshPass _meshPass;
    readonly SpritePass _spritePass = new();
    readonly TextAtlas _atlas = new();
    readonly EdgeSmoothing _smoothing = new();
    readonly EdgeRegions _edges = new();

    public SceneRenderer()
    {
        _sky = new SkyPass(_noise);
        _meshPass = new MeshPass(_noise);
    }

    /// <summary>Share of the last frame's picture (0..1) that had its edges smoothed.</summary>
    public float SmoothedShare { get; private set; }

    /// <summary>Meshes currently held on the GPU.</summary>
    public int UploadedMeshCount => _meshes.Count;

    /// <summary>Share the UI's texture cache, so pictures used by both are uploaded once.</summary>
    public void UseTextures(Func<EngineTexture, Texture2D> resolve) => _textures.Attach(resolve);

    /// <summary>Draw inside BeginDrawing/EndDrawing. With no camera the viewport shows the fog colour.</summary>
    public void Render(Runtime runtime, Viewport viewport)
    {
        var world = RenderWorld.Of(runtime);
        _meshes.BeginFrame();
        _atlas.BeginFrame();
        world.PrepareFrame();

        Rlgl.DrawRenderBatchActive();
        int x = (int)MathF.Round(viewport.OffsetX), y = (int)MathF.Round(viewport.OffsetY);
        int w = (int)MathF.Round(viewport.Width), h = (int)MathF.Round(viewport.Height);

        var camera = world.MainCamera;
        if (camera is null)
        {
            ClearTo(RaylibConvert.ToRaylib(RenderSettings.fogColor), viewport);
            return;
        }

        // The API counts viewport rows from the bottom of the window.
        Rlgl.Viewport(x, viewport.WindowHeight - y - h, w, h);
        ClearDepth();
        _edges.Begin(camera, w, h);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        var light = FrameLighting.Gather(world, camera.transform.position);
        float time = (float)runtime.Clock.time;
        FrameProfile.Lap(FramePass.Prepare);

        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        var frustum = new FrustumTest(camera);
        _meshPass.BeginFrame(light);
        _meshPass.DrawOpaque(world, _meshes, _textures, frustum, light, _edges);
        FrameProfile.Lap(FramePass.Opaque);
        // The sky goes behind what is already drawn, before anything that blends over it.
        _sky.Draw(camera, light, time);
        FrameProfile.Lap(FramePass.Sky);
        _meshPass.DrawTransparent(world, _meshes, _textures, frustum, light, _edges);
        FrameProfile.Lap(FramePass.Transparent);
        MeshPass.RestoreCulling();

        // Smoothed before the pictures and texts in the world, which are smooth already and
        // would only blur.
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
        Smooth(x, y, w, h, viewport.WindowHeight);
        FrameProfile.Lap(FramePass.Smooth);

        Rlgl.Viewport(x, viewport.WindowHeight - y - h, w, h);
        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        _spritePass.Draw(world, _textures, _atlas, camera, light);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DrawRenderBatchActive();
        FrameProfile.Lap(FramePass.Sprites);

        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
    }

    void Smooth(int x, int y, int w, int h, int windowHeight)
    {
        SmoothedShare = 0f;
        if (!_smoothing.Available)
            return;
        long area = 0;
        foreach (var r in _edges.Rects)
            area += (long)(r.X1 - r.X0) * (r.Y1 - r.Y0);
        SmoothedShare = area / (float)Math.Max(1, w * h);
        _smoothing.Apply(x, y, w, h, windowHeight, _edges.Rects);
    }

    // The sky covers every pixel the meshes leave, so the colour needs no clearing, only depth.
    static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static void ClearTo(Color color, Viewport viewport)
    {
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
        Raylib.DrawRectangle((int)viewport.OffsetX, (int)viewport.OffsetY, (int)MathF.Ceiling(viewport.Width), (int)MathF.Ceiling(viewport.Height), color);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _smoothing.Dispose();
        _atlas.Dispose();
        _spritePass.Dispose();
        _meshPass.Dispose();
        _sky.Dispose();
        _noise.Dispose();
        _meshes.Dispose();
    }
}
