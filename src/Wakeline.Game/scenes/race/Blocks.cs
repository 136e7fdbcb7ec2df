namespace Wakeline.Game.Scenes.Race;

/// <summary>Cheaper shapes for scenery seen from the water: boxes without the face they stand on, single-face panes.</summary>
internal static class Blocks
{
    /// <summary>A box standing on something: five faces, no underside.</summary>
    public static void Standing(MeshBuilder b, Vector3 centre, Vector3 size)
    {
        var h = size * 0.5f;
        var c = centre;
        Vector3 P(float x, float y, float z) => c + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(b, P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), -Vector3.UnitZ);
        Quad(b, P(1, -1, 1), P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), Vector3.UnitZ);
        Quad(b, P(-1, -1, 1), P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), -Vector3.UnitX);
        Quad(b, P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitX);
        Quad(b, P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitY);
    }

    /// <summary>A flat rectangle facing <paramref name="normal"/> (±x or ±z), <paramref name="width"/> across and <paramref name="height"/> up.</summary>
    public static void Pane(MeshBuilder b, Vector3 centre, float width, float height, Vector3 normal)
    {
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal)) * (width * 0.5f);
        var up = new Vector3(0f, height * 0.5f, 0f);
        Quad(b, centre - across - up, centre + across - up, centre + across + up, centre - across + up, normal);
    }

    static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n)
    {
        int a = b.AddVertex(p0, n, Vector2.Zero);
        int c1 = b.AddVertex(p1, n, Vector2.UnitX);
        int c2 = b.AddVertex(p2, n, Vector2.One);
        int c3 = b.AddVertex(p3, n, Vector2.UnitY);
        b.AddFacingQuad(a, c1, c2, c3);
    }
}
