namespace Wakeline.Platform.Overlay;

/// <summary>
/// Where a strip that must stay out of the way (a toast) can stand: the first of a few heights,
/// centred across the screen, at which it covers no control the player could press now, on the
/// game's pages or on a device screen. Looked up when the strip appears, never every frame.
/// </summary>
public static class ClearSpot
{
    /// <summary>The first of <paramref name="centres"/> (canvas y of the strip's centre) that covers no control; the first when none is clear.</summary>
    public static float Height(ReadOnlySpan<float> centres, Vector2 size)
    {
        var controls = EngineObject.FindObjectsOfType<Selectable>();
        foreach (float y in centres)
        {
            var min = new Vector2((Screen.ReferenceWidth - size.X) / 2f, y - size.Y / 2f);
            if (!CoversAny(controls, min, min + size))
                return y;
        }
        return centres[0];
    }

    static bool CoversAny(List<Selectable> controls, Vector2 min, Vector2 max)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var control in controls)
        {
            if (!control.IsActive() || !control.IsInteractable() || control.transform is not RectTransform rect)
                continue;
            rect.GetWorldCorners(corners);
            var cMin = new Vector2(MathF.Min(corners[0].X, corners[2].X), MathF.Min(corners[0].Y, corners[2].Y));
            var cMax = new Vector2(MathF.Max(corners[0].X, corners[2].X), MathF.Max(corners[0].Y, corners[2].Y));
            if (cMin.X >= max.X || min.X >= cMax.X || cMin.Y >= max.Y || min.Y >= cMax.Y)
                continue;
            // A control under a page's dimmer or a screen on top is not one the player can press now.
            if (EventSystem.RaycastTopmost((cMin + cMax) / 2f) == control.gameObject)
                return true;
        }
        return false;
    }
}
