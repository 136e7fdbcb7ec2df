using System.Numerics;
using Raylib_cs;
using Wakeline.Desktop.Rendering;
using Wakeline.Engine.UI;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// Feeds UI triangles to Raylib's batch. Consecutive triangles with the same texture go out in
/// one draw call; switching between pictures and text (which has its own shader) flushes.
/// Everything goes out in Raylib's quad mode, a triangle as a quad with its last corner twice:
/// changing the batch's mode would drop the texture already bound to it.
/// </summary>
internal sealed class UiBatch
{
    const int ChunkTriangles = 64;

    readonly Shader _sdf;
    bool _sdfOn;
    bool _scissor;

    public UiBatch(Shader sdf) => _sdf = sdf;

    public void Begin(in Viewport vp, bool clip)
    {
        Rlgl.DrawRenderBatchActive();
        // Mirrored elements (negative scale) wind the other way; keep them.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _scissor = clip;
        if (clip)
            Raylib.BeginScissorMode((int)MathF.Floor(vp.OffsetX), (int)MathF.Floor(vp.OffsetY),
                (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
    }

    public void End()
    {
        UseTextShader(false);
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (_scissor)
            Raylib.EndScissorMode();
        _scissor = false;
        Rlgl.EnableBackfaceCulling();
    }

    public void UseTextShader(bool on)
    {
        if (on == _sdfOn || _sdf.Id == 0)
            return;
        if (on)
            Raylib.BeginShaderMode(_sdf);
        else
            Raylib.EndShaderMode();
        _sdfOn = on;
    }

    /// <summary>Triangles in rectangle space (UV v up) through <paramref name="m"/>, moved by <paramref name="offset"/>.</summary>
    public void Triangles(uint texture, ReadOnlySpan<UiVertex> vertices, in Affine2D m, Vector2 offset, EngineColor color)
    {
        var (r, g, b, a) = Bytes(color);
        int triangles = vertices.Length / 3;
        for (int start = 0; start < triangles; start += ChunkTriangles)
        {
            int end = Math.Min(triangles, start + ChunkTriangles);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Quads);
            for (int t = start; t < end; t++)
            {
                Corner(vertices[t * 3], m, offset, r, g, b, a);
                Corner(vertices[t * 3 + 1], m, offset, r, g, b, a);
                Corner(vertices[t * 3 + 2], m, offset, r, g, b, a);
                Corner(vertices[t * 3 + 2], m, offset, r, g, b, a);
            }
            Rlgl.End();
        }
    }

    static void Corner(in UiVertex v, in Affine2D m, Vector2 offset, byte r, byte g, byte b, byte a)
    {
        var p = m.Apply(v.position + offset);
        // Textures keep their top row first, so v runs downwards on the GPU.
        Vertex(p, v.uv.X, 1f - v.uv.Y, r, g, b, a);
    }

    /// <summary>An axis-aligned quad in rectangle space (left, top, right, bottom), UVs already top-down.</summary>
    public void Quad(uint texture, in Affine2D m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1,
        byte r, byte g, byte b, byte a)
    {
        var tl = m.Apply(x0, y0);
        var bl = m.Apply(x0, y1);
        var br = m.Apply(x1, y1);
        var tr = m.Apply(x1, y0);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(tl, u0, v0, r, g, b, a);
        Vertex(bl, u0, v1, r, g, b, a);
        Vertex(br, u1, v1, r, g, b, a);
        Vertex(tr, u1, v0, r, g, b, a);
        Rlgl.End();
    }

    static void Vertex(Vector2 p, float u, float v, byte r, byte g, byte b, byte a)
    {
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static (byte R, byte G, byte B, byte A) Bytes(EngineColor c) =>
        (ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
