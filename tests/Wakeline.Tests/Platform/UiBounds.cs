namespace Wakeline.Tests.Platform;

/// <summary>Where a UI object lies on the canvas, for tests of what covers what.</summary>
public static class UiBounds
{
    public static (float Left, float Bottom, float Right, float Top) Of(GameObject go)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}
