namespace Wakeline.Game.UI;

/// <summary>
/// What the looping attention animations share. Their motion tables are drawn around the object
/// that carries them: positions are measured from that object, in the space of the moved part's
/// parent, so they hold on a button anywhere on the canvas and inside a panel that slides.
/// </summary>
public static class AttentionSpace
{
    /// <summary>Where <paramref name="carrier"/> stands, in the space <paramref name="moved"/> is placed in.</summary>
    public static Vector3 OriginFor(Transform carrier, Transform moved) =>
        moved.parent is { } p ? p.InverseTransformPoint(carrier.position) : carrier.position;

    /// <summary>Show one picture of a flip-book on an image or a sprite renderer; an index off the list shows nothing new.</summary>
    public static void ShowFrame(GameObject go, Sprite[]? list, int index)
    {
        if (list is null || index < 0 || index >= list.Length || list[index] is not { } frame)
            return;
        if (go.GetComponent<Image>() is { } image)
            image.sprite = frame;
        else if (go.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = frame.texture;
    }
}
