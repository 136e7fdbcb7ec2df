/*
 * Collects the visible sprites and texts of a RenderWorld into two parallel arrays, sorts them by
 * distance and submits each as one quad through Raylib's batch. Draw runs the whole path: Add
 * fills the arrays, DrawSprite and DrawText turn a component into a centre and two half-extent
 * vectors, and Quad emits the corners. The arrays are kept between frames and only grow. Draw
 * starts by taking fog as switched on in the shader, and switches it back on at the end.
 */
using Raylib_cs;
using Wakeline.Engine.Rendering;
using EngineColor = Wakeline.Engine.Graphics.Color;

namespace Wakeline.Desktop.Rendering;

/// <summary>
/// Pictures and texts standing in the world, blended from the farthest to the nearest after
/// the scene, tested against depth but not writing it.
/// </summary>
internal sealed class SpritePass : IDisposable
{
    readonly ShaderProgram _shader;
    float[] _keys = new float[64];
    Component[] _items = new Component[64];

    public SpritePass() => _shader = new ShaderProgram("sprite", SpriteShaderSource.Vertex, SpriteShaderSource.Fragment);

    public void Draw(RenderWorld world, TextureLookup textures, TextAtlas atlas, Camera camera, in FrameLighting light)
    {
        int n = 0;
        var sprites = world.Sprites;
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].isActiveAndEnabled && sprites[i].color.a > 0f)
                Add(ref n, sprites[i], light.Eye);
        var texts = world.Texts;
        for (int i = 0; i < texts.Count; i++)
            if (texts[i].isActiveAndEnabled && texts[i].color.a > 0f && !string.IsNullOrEmpty(texts[i].text))
                Add(ref n, texts[i], light.Eye);
        if (n == 0)
            return;
        // Keys are negated squared distances, so ascending order puts the farthest first: 10 m
        // away gives -100 and sorts before 2 m away at -4. The sort is not stable, so items at
        // equal distance may come out in either order.
        Array.Sort(_keys, _items, 0, n);

        _shader.SetAtmosphere(light);
        Raylib.BeginShaderMode(_shader.Shader);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var camRight = camera.transform.right;
        var camUp = camera.transform.up;
        bool fog = true;
        for (int i = 0; i < n; i++)
        {
            bool wantFog = _items[i] is SpriteRenderer s ? s.receiveFog : true;
            if (wantFog != fog)
            {
                // Uniforms apply to the whole batch, so flush before changing them.
                Rlgl.DrawRenderBatchActive();
                _shader.SetFog(light, wantFog);
                fog = wantFog;
            }
            if (_items[i] is SpriteRenderer sprite)
                DrawSprite(sprite, textures, camRight, camUp);
            else if (_items[i] is TextMesh text)
                DrawText(text, atlas, camRight, camUp);
        }
        // Quads wait in the batch until a flush, so this one has to come before depth writes are
        // turned back on, or the last of them would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Raylib.EndShaderMode();
        _shader.SetFog(light, true);
        // Drops the references, so the reused array does not keep removed components alive.
        Array.Clear(_items, 0, n);
    }

    void Add(ref int n, Component c, Vector3 eye)
    {
        if (n == _items.Length)
        {
            Array.Resize(ref _items, n * 2);
            Array.Resize(ref _keys, n * 2);
        }
        _items[n] = c;
        _keys[n] = -Vector3.DistanceSquared(c.transform.position, eye);
        n++;
    }

    static void DrawSprite(SpriteRenderer s, TextureLookup textures, Vector3 camRight, Vector3 camUp)
    {
        var t = s.transform;
        var scale = t.lossyScale;
        var size = s.size * new Vector2(scale.X, scale.Y);
        var right = (s.billboard ? camRight : t.right) * size.X * 0.5f;
        var up = (s.billboard ? camUp : t.up) * size.Y * 0.5f;
        uint id = s.sprite is { } tex ? textures.Get(tex).Id : 0;
        // An id of 0 means no sprite is set or the lookup had no texture to give; the default
        // white texture then leaves a quad of the plain tint.
        Quad(id == 0 ? Rlgl.GetTextureIdDefault() : id, t.position, right, up, s.color);
    }

    static void DrawText(TextMesh m, TextAtlas atlas, Vector3 camRight, Vector3 camUp)
    {
        var entry = atlas.Get(m.text, m.outline);
        if (entry is null)
            return;
        var t = m.transform;
        var scale = t.lossyScale;
        // One line of LinePixels spans characterSize in the world: 72 pixels at a size of 0.72
        // make a pixel 0.01, so a texture 200 pixels wide spans 2 at scale 1. Width and height
        // include the atlas's padding, so the anchor refers to the padded box.
        float metresPerPixel = m.characterSize / entry.LinePixels;
        float width = entry.Texture.Width * metresPerPixel * scale.X;
        float height = entry.Texture.Height * metresPerPixel * scale.Y;
        var rightDir = m.billboard ? camRight : t.right;
        var upDir = m.billboard ? camUp : t.up;
        var (ax, ay) = AnchorOffset(m.anchor);
        // The quad's centre sits so that the anchor point lands on the object's position.
        var centre = t.position - rightDir * (ax * width * 0.5f) - upDir * (ay * height * 0.5f);
        Quad(entry.Texture.Id, centre, rightDir * width * 0.5f, upDir * height * 0.5f, m.color);
    }

    /// <summary>Where the anchor sits on the text's box, -1..1 across and up.</summary>
    internal static (float X, float Y) AnchorOffset(TextMeshAnchor anchor)
    {
        // Relies on the enum running row by row from the upper left: 0 gives (-1, 1), 4 gives (0,
        // 0) and 8 gives (1, -1).
        int a = (int)anchor;
        return ((a % 3) - 1, 1 - (a / 3));
    }

    /// <summary>
    /// The right and up vectors reach from the centre to the edges, half the quad's size. The lower
    /// corners take v = 1 because image rows run from the top down.
    /// </summary>
    static void Quad(uint texture, Vector3 centre, Vector3 right, Vector3 up, EngineColor color)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(RaylibConvert.ToByte(color.r), RaylibConvert.ToByte(color.g), RaylibConvert.ToByte(color.b), RaylibConvert.ToByte(color.a));
        var bl = centre - right - up;
        var br = centre + right - up;
        var tr = centre + right + up;
        var tl = centre - right + up;
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.End();
    }

    public void Dispose() => _shader.Dispose();
}
