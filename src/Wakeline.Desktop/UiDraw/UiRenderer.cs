using Raylib_cs;
using Wakeline.Desktop.Graphics;
using Wakeline.Desktop.Rendering;
using Wakeline.Engine.UI;
using Wakeline.Shaping;
using EngineColor = Wakeline.Engine.Graphics.Color;
using Image = Wakeline.Engine.UI.Image;

namespace Wakeline.Desktop.UiDraw;

/// <summary>
/// Draws the UI: every active canvas in sorting order (then hierarchy order), each graphic at its
/// rectangle's corners so rotation and scale show, coloured by its tint and the canvas groups
/// above it. Create it once the window is open, call <see cref="Draw"/> inside the frame after
/// the 3D view, dispose it before the window closes. Nothing is allocated per frame once its
/// buffers have grown to the scene.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    readonly TextureCache _textures;
    readonly Shader _sdf;
    readonly UiBatch _batch = new();
    readonly UiCompositor _compositor;
    readonly TextDrawer? _text;
    readonly List<UiElement> _elements = new();
    readonly UiMesh _mesh = new();
    readonly List<Shadow> _effects = new();
    readonly HashSet<int> _failed = new();
    readonly uint _white;

    /// <summary>Tiles of the window drawn again in the last frame, because what they show changed.</summary>
    public int RedrawnTiles => _compositor.RedrawnTiles;

    /// <summary>Tiles of the window the interface covered in the last frame.</summary>
    public int ShownTiles => _compositor.ShownTiles;

    /// <summary>Keep drawing inside the canvas area (off-canvas parts of a slide-in do not show in the bars).</summary>
    public bool ClipToCanvas { get; set; } = true;

    public UiRenderer(TextureCache textures)
    {
        _textures = textures;
        _white = Rlgl.GetTextureIdDefault();
        _sdf = SdfTextShader.Load();
        _compositor = new UiCompositor(_sdf);
        var shaper = (TextMetrics.current as ShapedTextMetrics)?.Shaper ?? TextShaper.TryLoad();
        if (shaper is not null)
            _text = new TextDrawer(shaper);
        else
            Log.Error("fonts: Lato cannot be read; text will not be drawn");
    }

    public void Draw(Runtime rt, Viewport vp)
    {
        var canvases = Canvas.GetDrawOrder(rt);
        _batch.Clear();
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            _elements.Clear();
            UiTree.Collect(canvases[ci], _elements);
            for (int i = 0; i < _elements.Count; i++)
            {
                try
                {
                    DrawElement(_elements[i], vp);
                }
                catch (Exception ex)
                {
                    // One broken element must not take the rest of the interface with it.
                    var g = _elements[i].graphic;
                    if (_failed.Add(g.InstanceId))
                        Log.Exception($"drawing {g.GetType().Name} on \"{g.name}\"", ex);
                }
            }
        }
        _elements.Clear();
        _text?.Upload();
        var clip = ClipToCanvas
            ? ((int)MathF.Floor(vp.OffsetX), (int)MathF.Floor(vp.OffsetY),
                (int)MathF.Floor(vp.OffsetX) + (int)MathF.Ceiling(vp.Width), (int)MathF.Floor(vp.OffsetY) + (int)MathF.Ceiling(vp.Height))
            : (0, 0, vp.WindowWidth, vp.WindowHeight);
        _compositor.Present(_batch.Quads, vp, clip);
    }

    void DrawElement(in UiElement e, in Viewport vp)
    {
        var g = e.graphic;
        if (g.transform is not RectTransform rt)
            return;
        var color = g.drawColor;
        color.a *= e.groupAlpha;
        if (color.a <= 0.002f)
            return;
        var m = Affine2D.From(rt.localToWorldMatrix, vp);
        switch (g)
        {
            case Text t:
                if (_text is null || !_text.Prepare(t))
                    return;
                DrawText(t, m, color, e.groupAlpha);
                return;
            case Image img:
                ImageMesh.Build(img, _mesh);
                var tex = img.activeSprite?.texture;
                DrawMesh(g, tex is null ? _white : _textures.Get(tex).Id, tex?.Version ?? 0, m, color, e.groupAlpha);
                return;
            case RawImage raw:
                ImageMesh.Build(raw, _mesh);
                var rtex = raw.texture;
                uint id = rtex is null ? _white : _textures.Get(rtex, repeat: NeedsRepeat(raw.uvRect)).Id;
                DrawMesh(g, id, rtex?.Version ?? 0, m, color, e.groupAlpha);
                return;
        }
    }

    void DrawMesh(Graphic g, uint texture, int version, in Affine2D m, EngineColor color, float groupAlpha)
    {
        if (_mesh.vertexCount == 0)
            return;
        _batch.UseTextShader(false);
        GraphicEffects.Collect(g, _effects);
        foreach (var fx in _effects)
        {
            var c = EffectColor(fx, color, groupAlpha);
            for (int k = 0; k < fx.CopyCount; k++)
                _batch.Triangles(texture, version, _mesh.vertices, m, fx.CopyOffset(k), c);
        }
        _batch.Triangles(texture, version, _mesh.vertices, m, Vector2.Zero, color);
    }

    void DrawText(Text t, in Affine2D m, EngineColor color, float groupAlpha)
    {
        GraphicEffects.Collect(t, _effects);
        foreach (var fx in _effects)
        {
            var c = EffectColor(fx, color, groupAlpha);
            for (int k = 0; k < fx.CopyCount; k++)
                _text!.Draw(_batch, t, m, fx.CopyOffset(k), c);
        }
        _text!.Draw(_batch, t, m, Vector2.Zero, color);
    }

    static EngineColor EffectColor(Shadow fx, EngineColor graphic, float groupAlpha)
    {
        var c = fx.effectColor;
        c.a *= fx.useGraphicAlpha ? graphic.a : groupAlpha;
        return c;
    }

    static bool NeedsRepeat(Rect uv) => uv.xMin < 0f || uv.yMin < 0f || uv.xMax > 1f || uv.yMax > 1f;

    public void Dispose()
    {
        _compositor.Dispose();
        _text?.Dispose();
        if (_sdf.Id != 0)
            Raylib.UnloadShader(_sdf);
    }
}
