using System.Numerics;
using Raylib_cs;
using Wakeline.Engine.Rendering;

namespace Wakeline.Desktop.Rendering;

/// <summary>Fills the picture with the sky (or the camera's plain colour) before the scene.</summary>
internal sealed class SkyPass : IDisposable
{
    readonly ShaderProgram _shader;
    readonly int _right, _up, _forward, _tanHalf, _time, _cloudCover, _cloudColor, _cloudWind;

    public SkyPass()
    {
        _shader = new ShaderProgram("sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        _right = _shader.Loc("camRight");
        _up = _shader.Loc("camUp");
        _forward = _shader.Loc("camForward");
        _tanHalf = _shader.Loc("tanHalf");
        _time = _shader.Loc("time");
        _cloudCover = _shader.Loc("cloudCover");
        _cloudColor = _shader.Loc("cloudColor");
        _cloudWind = _shader.Loc("cloudWind");
    }

    public void Draw(Camera camera, in FrameLighting light, float time)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor || !_shader.Valid)
        {
            DrawQuad(RaylibConvert.ToRaylib(camera.backgroundColor));
            return;
        }
        var t = camera.transform;
        float tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        _shader.SetAtmosphere(light);
        _shader.Set(_right, t.right);
        _shader.Set(_up, t.up);
        _shader.Set(_forward, t.forward);
        _shader.Set(_tanHalf, new Vector2(tanY * camera.aspect, tanY));
        _shader.Set(_time, time);
        _shader.Set(_cloudCover, light.CloudCover);
        _shader.Set(_cloudColor, light.CloudColor);
        _shader.Set(_cloudWind, light.CloudWind);
        Raylib.BeginShaderMode(_shader.Shader);
        DrawQuad(Color.White);
        Raylib.EndShaderMode();
    }

    // A quad over the whole viewport in clip space; the sky's vertex stage passes it through.
    static void DrawQuad(Color color)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    public void Dispose() => _shader.Dispose();
}
