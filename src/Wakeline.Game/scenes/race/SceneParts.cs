using Wakeline.Game.Localization;

namespace Wakeline.Game.Scenes.Race;

/// <summary>Small helpers for putting course pieces into the scene: renderers, materials, glows and signs.</summary>
internal static class SceneParts
{
    public static GameObject Group(string name, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.transform.SetParent(parent.transform, false);
        return go;
    }

    public static MeshRenderer Draw(GameObject parent, string name, Mesh mesh, Material material) =>
        MeshRenderer.Create(parent, name, mesh, material);

    /// <summary>Draw what <paramref name="b"/> holds, unless it is empty.</summary>
    public static MeshRenderer? Draw(GameObject parent, string name, MeshBuilder b, Material material) =>
        b.triangleCount == 0 ? null : Draw(parent, name, b.ToMesh(name), material);

    public static Material Lit(float gloss = 0.3f, string name = "Lit") => new(MaterialKind.Lit) { name = name, glossiness = gloss };

    public static Material Glowing(string name = "Lamps") => new(MaterialKind.Emissive) { name = name };

    /// <summary>A far silhouette: its colours are hazed by hand, so fog is kept off it.</summary>
    public static Material Backdrop(string name = "Backdrop") => new(MaterialKind.Unlit) { name = name, receiveFog = false, doubleSided = true };

    /// <summary>A soft glow around a lamp that stays bright through the haze (placed in the parent's space).</summary>
    public static SpriteRenderer Glow(GameObject parent, Vector3 at, float size, Color color)
    {
        var go = new GameObject("Glow");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = ShapeSprites.SoftGlow.texture;
        s.size = new Vector2(size, size);
        s.color = color;
        s.receiveFog = false;
        return s;
    }

    /// <summary>A lamp's light lying on the water: a long soft streak stretched towards the viewer down the course.</summary>
    public static SpriteRenderer Reflection(GameObject parent, Vector3 at, Vector2 size, Color color)
    {
        var go = new GameObject("Reflection");
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        // Flat on the water: the picture's up runs along the course.
        go.transform.rotation = MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitX);
        var s = go.AddComponent<SpriteRenderer>();
        s.sprite = ShapeSprites.SoftGlow.texture;
        s.billboard = false;
        s.size = size;
        s.color = color;
        s.receiveFog = false;
        return s;
    }

    /// <summary>The table's <paramref name="key"/> standing across the course, read by boats coming from the start.</summary>
    public static TextMesh Sign(GameObject? parent, string name, string key, Vector3 at, float size, Color color)
    {
        var t = Lettering(parent, name, at, size, color);
        var observer = t.gameObject.AddComponent<TextObserver>();
        observer.textHolder = t;
        observer.key = key;
        t.text = Texts.Get(key);
        return t;
    }

    /// <summary>A <see cref="Sign"/> whose text has places for <paramref name="values"/> ("{0} M").</summary>
    public static TextMesh Sign(GameObject? parent, string name, string key, string[] values, Vector3 at, float size, Color color)
    {
        var t = Lettering(parent, name, at, size, color);
        var observer = t.gameObject.AddComponent<FilledTextMeshObserver>();
        observer.textHolder = t;
        observer.key = key;
        observer.values = values;
        return t;
    }

    static TextMesh Lettering(GameObject? parent, string name, Vector3 at, float size, Color color)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        // Facing down the course: the letters run along -z, which is the viewer's right.
        go.transform.rotation = MathUtil.LookRotation(Vector3.UnitX, Vector3.UnitY);
        var t = go.AddComponent<TextMesh>();
        t.characterSize = size;
        t.color = color;
        return t;
    }

    /// <summary>A disc facing back up the course (towards -x): a lamp's face.</summary>
    public static void LampFace(MeshBuilder b, Vector3 at, float radius, int segments = 10)
    {
        var keep = b.placement;
        b.placement = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at) * keep;
        b.AddDisc(Vector3.Zero, radius, segments, Vector3.UnitY);
        b.placement = keep;
    }
}
