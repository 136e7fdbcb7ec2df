using Wakeline.Engine.UI;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// Collects a frame's interface as quads in window pixels, in drawing order, for the
/// <see cref="UiCompositor"/> to compare with the last frame and draw. A triangle goes in as a
/// quad with its last corner twice, so everything is drawn in one primitive mode. The buffer
/// grows to the largest frame and is reused, so recording allocates nothing.
/// </summary>
internal sealed class UiBatch
{
    UiQuad[] _quads = new UiQuad[256];
    int _count;
    bool _text;

    public ReadOnlySpan<UiQuad> Quads => _quads.AsSpan(0, _count);

    public void Clear()
    {
        _count = 0;
        _text = false;
    }

    /// <summary>Whether what follows is text (drawn by the distance-field shader).</summary>
    public void UseTextShader(bool on) => _text = on;

    /// <summary>Triangles in rectangle space (UV v up) through <paramref name="m"/>, moved by <paramref name="offset"/>.</summary>
    public void Triangles(uint texture, int textureVersion, ReadOnlySpan<UiVertex> vertices, in Affine2D m, Vector2 offset, EngineColor color)
    {
        var (r, g, b, a) = Bytes(color);
        for (int t = 0; t + 2 < vertices.Length; t += 3)
        {
            ref var q = ref Next();
            Corner(vertices[t], m, offset, out q.P0, out q.T0);
            Corner(vertices[t + 1], m, offset, out q.P1, out q.T1);
            Corner(vertices[t + 2], m, offset, out q.P2, out q.T2);
            q.P3 = q.P2;
            q.T3 = q.T2;
            Finish(ref q, texture, textureVersion, r, g, b, a);
        }
    }

    static void Corner(in UiVertex v, in Affine2D m, Vector2 offset, out Vector2 p, out Vector2 uv)
    {
        p = m.Apply(v.position + offset);
        // Textures keep their top row first, so v runs downwards on the GPU.
        uv = new Vector2(v.uv.X, 1f - v.uv.Y);
    }

    /// <summary>An axis-aligned quad in rectangle space (left, top, right, bottom), UVs already top-down.</summary>
    public void Quad(uint texture, in Affine2D m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1,
        byte r, byte g, byte b, byte a)
    {
        ref var q = ref Next();
        q.P0 = m.Apply(x0, y0);
        q.P1 = m.Apply(x0, y1);
        q.P2 = m.Apply(x1, y1);
        q.P3 = m.Apply(x1, y0);
        q.T0 = new Vector2(u0, v0);
        q.T1 = new Vector2(u0, v1);
        q.T2 = new Vector2(u1, v1);
        q.T3 = new Vector2(u1, v0);
        Finish(ref q, texture, 0, r, g, b, a);
    }

    ref UiQuad Next()
    {
        if (_count == _quads.Length)
            Array.Resize(ref _quads, _count * 2);
        return ref _quads[_count++];
    }

    void Finish(ref UiQuad q, uint texture, int textureVersion, byte r, byte g, byte b, byte a)
    {
        q.Texture = texture;
        q.TextureVersion = textureVersion;
        q.R = r;
        q.G = g;
        q.B = b;
        q.A = a;
        q.Text = _text;
        q.ComputeBounds();
    }

    public static (byte R, byte G, byte B, byte A) Bytes(EngineColor c) =>
        (ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
