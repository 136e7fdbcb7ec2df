using Raylib_cs;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Smooths the hard edges of solid geometry after the scene is drawn, instead of paying for
/// multisampling on every pixel of every pass: each rectangle <see cref="EdgeRegions"/> found is
/// copied from the window into a scratch texture and drawn back through an edge-smoothing
/// shader. The sea and sky, which have no hard edges, are never touched.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>Pixels copied around each rectangle, for the smoothing's reach across an edge.</summary>
    const int Reach = 10;

    readonly Shader _smooth;
    readonly int _origin, _texel;
    Texture2D _scratch;

    public EdgeSmoothing()
    {
        _smooth = Raylib.LoadShaderFromMemory(SmoothShaderSource.Vertex, SmoothShaderSource.Smooth);
        if (!Raylib.IsShaderValid(_smooth))
            Log.Error("the edge smoothing shader did not compile; solid edges are drawn as they are");
        _origin = Raylib.GetShaderLocation(_smooth, "origin");
        _texel = Raylib.GetShaderLocation(_smooth, "texel");
    }

    public bool Available => Raylib.IsShaderValid(_smooth) && GlCopy.Available;

    /// <summary>
    /// Smooth <paramref name="rects"/> (picture pixels, origin lower left) of the scene just drawn
    /// at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="width"/> x <paramref name="height"/>
    /// (window pixels, top left). Needs the window's own projection (pixels, y down) in place.
    /// </summary>
    public unsafe void Apply(int x, int y, int width, int height, int windowHeight, ReadOnlySpan<(int X0, int Y0, int X1, int Y1)> rects)
    {
        if (rects.Length == 0 || !Available)
            return;
        EnsureScratch(width, height);
        Rlgl.DrawRenderBatchActive();
        // Where the picture's lower-left pixel is, counted from the window's bottom as GL counts.
        int bottom = windowHeight - y - height;
        Rlgl.EnableTexture(_scratch.Id);
        foreach (var r in rects)
        {
            int x0 = Math.Max(0, r.X0 - Reach), y0 = Math.Max(0, r.Y0 - Reach);
            int x1 = Math.Min(width, r.X1 + Reach), y1 = Math.Min(height, r.Y1 + Reach);
            GlCopy.ToBoundTexture(x0, y0, x + x0, bottom + y0, x1 - x0, y1 - y0);
        }
        Rlgl.DisableTexture();

        var origin = new Vector2(x, bottom);
        var texel = new Vector2(1f / width, 1f / height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(_smooth);
        Raylib.SetShaderValue(_smooth, _origin, &origin, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_smooth, _texel, &texel, ShaderUniformDataType.Vec2);
        Rlgl.SetTexture(_scratch.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        // Rectangles count rows from the picture's bottom; the window's pixels from its top.
        foreach (var r in rects)
        {
            float left = x + r.X0, right = x + r.X1, top = y + height - r.Y1, low = y + height - r.Y0;
            Rlgl.Vertex2f(left, top);
            Rlgl.Vertex2f(left, low);
            Rlgl.Vertex2f(right, low);
            Rlgl.Vertex2f(right, top);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
    }

    unsafe void EnsureScratch(int width, int height)
    {
        if (_scratch.Id != 0 && _scratch.Width == width && _scratch.Height == height)
            return;
        if (_scratch.Id != 0)
            Rlgl.UnloadTexture(_scratch.Id);
        uint id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        _scratch = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(_scratch, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_scratch, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (_scratch.Id != 0)
            Rlgl.UnloadTexture(_scratch.Id);
        _scratch = default;
        if (Raylib.IsShaderValid(_smooth))
            Raylib.UnloadShader(_smooth);
    }
}
