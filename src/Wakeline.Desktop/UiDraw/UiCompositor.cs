using Raylib_cs;
using Wakeline.Desktop.Rendering;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// Keeps the drawn interface in a window-sized picture and lays that over each frame, redrawing
/// only the tiles whose content changed. The window is cut into square tiles; each frame every
/// recorded quad is folded into a digest of each tile it touches, and a tile whose digest differs
/// from the last frame's is cleared and drawn again (scissored, so the quads cost only the pixels
/// inside it). A still menu then costs one textured pass over the tiles that hold anything,
/// instead of every panel, shadow and glyph blended again; a changing label costs its own tiles.
/// The picture holds premultiplied colour, so laying it over the scene gives what drawing the
/// quads straight onto the scene would.
/// </summary>
internal sealed class UiCompositor : IDisposable
{
    /// <summary>Tile edge in window pixels.</summary>
    public const int TileSize = 64;

    // GL blend factors and equation, for the cache's separate colour and alpha blending.
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    readonly Shader _text;
    readonly Shader _composite;
    RenderTexture2D _cache;
    int _width, _height, _cols, _rows;
    ulong[] _digest = Array.Empty<ulong>();
    ulong[] _drawn = Array.Empty<ulong>();
    int[] _count = Array.Empty<int>();

    /// <summary>Tiles drawn again in the last frame (0 when nothing changed).</summary>
    public int RedrawnTiles { get; private set; }

    /// <summary>Tiles laid over the scene in the last frame.</summary>
    public int ShownTiles { get; private set; }

    public UiCompositor(Shader text)
    {
        _text = text;
        _composite = LoadComposite();
    }

    static Shader LoadComposite() =>
        FragmentShader.Load(CompositeFragment, "interface composite shader did not compile; the default one lays the interface over the scene");

    /// <summary>Bring the cached picture up to <paramref name="quads"/> and lay it over the window.</summary>
    /// <param name="clip">Where drawing may land (the canvas area), in window pixels: left, top, right, bottom.</param>
    public void Present(ReadOnlySpan<UiQuad> quads, in Viewport vp, (int X0, int Y0, int X1, int Y1) clip)
    {
        Rlgl.DrawRenderBatchActive();
        EnsureCache(vp.WindowWidth, vp.WindowHeight);
        clip = (Math.Max(clip.X0, 0), Math.Max(clip.Y0, 0), Math.Min(clip.X1, _width), Math.Min(clip.Y1, _height));
        Digest(quads, clip);

        RedrawnTiles = 0;
        for (int i = 0; i < _digest.Length; i++)
            if (_digest[i] != _drawn[i])
                RedrawnTiles++;
        if (RedrawnTiles > 0)
            Redraw(quads, clip);
        Composite();
    }

    void EnsureCache(int width, int height)
    {
        if (width == _width && height == _height && _cache.Id != 0)
            return;
        if (_cache.Id != 0)
            Raylib.UnloadRenderTexture(_cache);
        _width = width;
        _height = height;
        _cache = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        Raylib.SetTextureFilter(_cache.Texture, TextureFilter.Point);
        _cols = (width + TileSize - 1) / TileSize;
        _rows = (height + TileSize - 1) / TileSize;
        _digest = new ulong[_cols * _rows];
        _drawn = new ulong[_cols * _rows];
        _count = new int[_cols * _rows];
        // No digest is zero in practice, so every tile of a fresh picture is cleared and drawn.
        Array.Fill(_drawn, 0UL);
    }

    void Digest(ReadOnlySpan<UiQuad> quads, (int X0, int Y0, int X1, int Y1) clip)
    {
        // An empty tile's digest is the clip's, so a blank tile stays blank until the clip moves.
        ulong seed = UiQuad.Mix(UiQuad.Mix(0x84222325CBF29CE4UL, (ulong)(uint)clip.X0 | (ulong)(uint)clip.Y0 << 32),
            (ulong)(uint)clip.X1 | (ulong)(uint)clip.Y1 << 32);
        Array.Fill(_digest, seed);
        Array.Clear(_count);
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (!TileRange(q, clip, out int c0, out int r0, out int c1, out int r1))
                continue;
            ulong h = q.Hash();
            for (int r = r0; r <= r1; r++)
                for (int c = c0; c <= c1; c++)
                {
                    int t = r * _cols + c;
                    _digest[t] = UiQuad.Mix(_digest[t], h);
                    _count[t]++;
                }
        }
    }

    bool TileRange(in UiQuad q, (int X0, int Y0, int X1, int Y1) clip, out int c0, out int r0, out int c1, out int r1)
    {
        // One pixel of margin: smoothed edges and rounding can reach just past the corners.
        float x0 = MathF.Max(q.MinX - 1f, clip.X0), y0 = MathF.Max(q.MinY - 1f, clip.Y0);
        float x1 = MathF.Min(q.MaxX + 1f, clip.X1), y1 = MathF.Min(q.MaxY + 1f, clip.Y1);
        c0 = r0 = c1 = r1 = 0;
        if (x0 >= x1 || y0 >= y1 || q.A == 0)
            return false;
        c0 = (int)(x0 / TileSize);
        r0 = (int)(y0 / TileSize);
        c1 = Math.Min(_cols - 1, (int)((x1 - 1e-3f) / TileSize));
        r1 = Math.Min(_rows - 1, (int)((y1 - 1e-3f) / TileSize));
        return true;
    }

    void Redraw(ReadOnlySpan<UiQuad> quads, (int X0, int Y0, int X1, int Y1) clip)
    {
        Raylib.BeginTextureMode(_cache);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // Colour blends as usual but is stored premultiplied; coverage adds up as alpha.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int r = 0; r < _rows; r++)
        {
            int c = 0;
            while (c < _cols)
            {
                if (_digest[r * _cols + c] == _drawn[r * _cols + c])
                {
                    c++;
                    continue;
                }
                // A run of changed tiles along the row is cleared and drawn as one.
                int start = c;
                while (c < _cols && _digest[r * _cols + c] != _drawn[r * _cols + c])
                {
                    _drawn[r * _cols + c] = _digest[r * _cols + c];
                    c++;
                }
                int x0 = start * TileSize, y0 = r * TileSize;
                int x1 = Math.Min(c * TileSize, _width), y1 = Math.Min(y0 + TileSize, _height);
                Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                Raylib.ClearBackground(new Color(0, 0, 0, 0));
                int cx0 = Math.Max(x0, clip.X0), cy0 = Math.Max(y0, clip.Y0);
                int cx1 = Math.Min(x1, clip.X1), cy1 = Math.Min(y1, clip.Y1);
                if (cx0 < cx1 && cy0 < cy1)
                {
                    Raylib.BeginScissorMode(cx0, cy0, cx1 - cx0, cy1 - cy0);
                    Replay(quads, cx0, cy0, cx1, cy1);
                }
                Raylib.EndScissorMode();
            }
        }
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
        Raylib.EndTextureMode();
    }

    // The quads touching the area, in order; consecutive ones with one texture go out as one draw.
    void Replay(ReadOnlySpan<UiQuad> quads, float x0, float y0, float x1, float y1)
    {
        bool text = false;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.A == 0 || q.MaxX < x0 - 1f || q.MinX > x1 + 1f || q.MaxY < y0 - 1f || q.MinY > y1 + 1f)
                continue;
            if (q.Text != text && _text.Id != 0)
            {
                if (q.Text)
                    Raylib.BeginShaderMode(_text);
                else
                    Raylib.EndShaderMode();
                text = q.Text;
            }
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(q.Texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(q.R, q.G, q.B, q.A);
            Corner(q.P0, q.T0);
            Corner(q.P1, q.T1);
            Corner(q.P2, q.T2);
            Corner(q.P3, q.T3);
            Rlgl.End();
        }
        if (text)
            Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    static void Corner(System.Numerics.Vector2 p, System.Numerics.Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // Runs of tiles that hold something, one quad each, sampling the picture texel for pixel.
    void Composite()
    {
        ShownTiles = 0;
        bool any = false;
        for (int r = 0; r < _rows && !any; r++)
            for (int c = 0; c < _cols; c++)
                if (_count[r * _cols + c] > 0) { any = true; break; }
        if (!any)
            return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (_composite.Id != 0)
            Raylib.BeginShaderMode(_composite);
        Rlgl.SetTexture(_cache.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        float iw = 1f / _width, ih = 1f / _height;
        for (int r = 0; r < _rows; r++)
        {
            int c = 0;
            while (c < _cols)
            {
                if (_count[r * _cols + c] == 0)
                {
                    c++;
                    continue;
                }
                int start = c;
                while (c < _cols && _count[r * _cols + c] > 0)
                    c++;
                ShownTiles += c - start;
                float x0 = start * TileSize, y0 = r * TileSize;
                float x1 = Math.Min(c * TileSize, _width), y1 = Math.Min(y0 + TileSize, _height);
                Rlgl.CheckRenderBatchLimit(4);
                // The picture's rows run bottom-up.
                Rlgl.TexCoord2f(x0 * iw, 1f - y0 * ih);
                Rlgl.Vertex2f(x0, y0);
                Rlgl.TexCoord2f(x0 * iw, 1f - y1 * ih);
                Rlgl.Vertex2f(x0, y1);
                Rlgl.TexCoord2f(x1 * iw, 1f - y1 * ih);
                Rlgl.Vertex2f(x1, y1);
                Rlgl.TexCoord2f(x1 * iw, 1f - y0 * ih);
                Rlgl.Vertex2f(x1, y0);
            }
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        if (_composite.Id != 0)
            Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_cache.Id != 0)
            Raylib.UnloadRenderTexture(_cache);
        _cache = default;
        if (_composite.Id != 0)
            Raylib.UnloadShader(_composite);
    }
}
