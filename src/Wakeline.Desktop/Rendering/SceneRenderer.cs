using System.Numerics;
using Raylib_cs;
using Wakeline.Engine.Core;
using Wakeline.Engine.Rendering;
using EngineTexture = Wakeline.Engine.Graphics.Texture2D;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Draws an engine's 3D scene through its main camera into the letterboxed 16:9 viewport:
/// sky, opaque meshes and water, transparent meshes, then pictures and texts in the world.
/// Needs an open window (a GL context); one per window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly MeshCache _meshes = new();
    readonly TextureLookup _textures = new();
    readonly SkyPass _sky = new();
    readonly MeshPass _meshPass = new();
    readonly SpritePass _spritePass = new();
    readonly TextAtlas _atlas = new();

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
        // The API counts viewport rows from the bottom of the window.
        Rlgl.Viewport(x, viewport.WindowHeight - y - h, w, h);

        var camera = world.MainCamera;
        if (camera is null)
        {
            ClearTo(RaylibConvert.ToRaylib(RenderSettings.fogColor), viewport);
            return;
        }

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        var light = FrameLighting.Gather(world, camera.transform.position);
        float time = (float)runtime.Clock.time;

        _sky.Draw(camera, light, time);

        Rlgl.SetMatrixProjection(RaylibConvert.ToRaylib(camera.projectionMatrix));
        Rlgl.SetMatrixModelView(RaylibConvert.ToRaylib(camera.worldToCameraMatrix));
        Rlgl.EnableDepthTest();
        var frustum = new FrustumTest(camera);
        _meshPass.BeginFrame(light);
        _meshPass.DrawOpaque(world, _meshes, _textures, frustum, light);
        _meshPass.DrawTransparent(world, _meshes, _textures, frustum, light);
        MeshPass.RestoreCulling();
        Rlgl.DisableBackfaceCulling();
        _spritePass.Draw(world, _textures, _atlas, camera, light);
        Rlgl.EnableBackfaceCulling();

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
    }

    static void ClearTo(Color color, Viewport viewport)
    {
        Rlgl.Viewport(0, 0, viewport.WindowWidth, viewport.WindowHeight);
        Raylib.DrawRectangle((int)viewport.OffsetX, (int)viewport.OffsetY, (int)MathF.Ceiling(viewport.Width), (int)MathF.Ceiling(viewport.Height), color);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _atlas.Dispose();
        _spritePass.Dispose();
        _meshPass.Dispose();
        _sky.Dispose();
        _meshes.Dispose();
    }
}
