using Raylib_cs;
using Wakeline.Engine.Rendering;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Fills what the solid scene left empty with the sky (or the camera's plain colour). Drawn at
/// the far plane after the opaque meshes, so the depth test spares every pixel already covered.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    readonly ShaderProgram _shader;
    readonly NoiseTextures _noise;
    readonly int _right, _up, _forward, _tanHalf, _time, _cloudCover, _cloudColor, _cloudWind, _sunEdge;

    public SkyPass(NoiseTextures noise)
    {
        _noise = noise;
        _shader = new ShaderProgram("sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        _right = _shader.Loc("camRight");
        _up = _shader.Loc("camUp");
        _forward = _shader.Loc("camForward");
        _tanHalf = _shader.Loc("tanHalf");
        _time = _shader.Loc("time");
        _cloudCover = _shader.Loc("cloudCover");
        _cloudColor = _shader.Loc("cloudColor");
        _cloudWind = _shader.Loc("cloudWind");
        _sunEdge = _shader.Loc("sunEdge");
        _shader.Set(_shader.Loc("cells"), 1f / NoiseTextures.CloudCells);
    }

    public void Draw(Camera camera, in FrameLighting light, float time)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor || !_shader.Valid)
        {
            DrawQuad(RaylibConvert.ToRaylib(camera.backgroundColor), Rlgl.GetTextureIdDefault());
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
        _shader.Set(_sunEdge, MathF.Cos(light.SunSize * MathF.PI / 180f));
        Raylib.BeginShaderMode(_shader.Shader);
        DrawQuad(Color.White, _noise.Clouds.Id);
        Raylib.EndShaderMode();
    }

    // A quad over the whole viewport at the far plane in clip space (the sky's vertex stage puts
    // it there; Raylib's default one is given a depth of 1 directly), depth-tested, not written.
    static void DrawQuad(Color color, uint texture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var projection = Rlgl.GetMatrixProjection();
        var modelview = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelview);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _shader.Dispose();
}
