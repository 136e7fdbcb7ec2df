namespace Wakeline.Engine.UI;

/// <summary>
/// The small steps every screen builder takes: a rect child under a parent, and an image, a label
/// or a shadow put on an object. The game's pages and the device's own screens both build with
/// these, each adding its own look.
/// </summary>
public static class UiParts
{
    /// <summary>A new object with a rect transform under <paramref name="parent"/>; place it with the returned rect.</summary>
    public static RectTransform Child(GameObject parent, string name)
    {
        var go = new GameObject(name, rect: true);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return (RectTransform)go.transform;
    }

    /// <summary>An image on <paramref name="go"/>; a sprite with a border is drawn nine-sliced.</summary>
    public static Image AddImage(GameObject go, Sprite? sprite, Color color, bool catchesClicks)
    {
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.raycastTarget = catchesClicks;
        if (sprite is { hasBorder: true })
            img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>A label on <paramref name="go"/> that lets clicks through to what is under it.</summary>
    public static Text AddText(GameObject go, string text, int size, Color color, TextAnchor align, bool bold)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        t.raycastTarget = false;
        return t;
    }

    public static Shadow AddShadow(GameObject go, Color color, Vector2 distance)
    {
        var shadow = go.AddComponent<Shadow>();
        shadow.effectColor = color;
        shadow.effectDistance = distance;
        return shadow;
    }
}
