namespace Wakeline.Game.Scenes.Race;

/// <summary>Lattice beams of the gantry and gate: four chords with zig-zag bracing between them.</summary>
internal static class Truss
{
    /// <summary>
    /// A square truss from <paramref name="from"/> to <paramref name="to"/>, <paramref name="width"/> across, braced
    /// every <paramref name="bay"/> metres on all four faces.
    /// </summary>
    public static void Add(MeshBuilder b, Vector3 from, Vector3 to, float width, float bay, float chord = 0.1f, float brace = 0.06f)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-4f)
            return;
        var dir = axis / length;
        var side = MathF.Abs(dir.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(dir, side)) * (width * 0.5f);
        var v = Vector3.Normalize(Vector3.Cross(dir, u)) * (width * 0.5f);
        Span<Vector3> corners = stackalloc Vector3[] { u + v, u - v, -u - v, -u + v };
        foreach (var c in corners)
            b.AddBeam(from + c, to + c, chord);
        int bays = Math.Max(1, (int)MathF.Round(length / bay));
        for (int k = 0; k < bays; k++)
        {
            var p0 = from + dir * (length * k / bays);
            var p1 = from + dir * (length * (k + 1) / bays);
            for (int f = 0; f < 4; f++)
            {
                var c0 = corners[f];
                var c1 = corners[(f + 1) % 4];
                // Alternate the diagonals so the faces zig-zag.
                if ((k & 1) == 0)
                    b.AddBeam(p0 + c0, p1 + c1, brace);
                else
                    b.AddBeam(p0 + c1, p1 + c0, brace);
            }
        }
    }
}
