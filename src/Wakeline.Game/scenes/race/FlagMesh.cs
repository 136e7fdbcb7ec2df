namespace Wakeline.Game.Scenes.Race;

/// <summary>The flags of the start gantry and the finish gate, built into any mesh.</summary>
public static class FlagMesh
{
    /// <summary>
    /// A pole standing on <paramref name="poleBase"/> with a cloth flying towards +x from its top:
    /// a triangular pennant, or a rectangle when <paramref name="pennant"/> is false. The cloth is
    /// two-sided and split into <paramref name="segments"/> strips with a slight ripple, so it can
    /// also be animated.
    /// </summary>
    public static MeshBuilder AddFlag(this MeshBuilder b, Vector3 poleBase, float poleHeight, Vector2 clothSize, int segments, Color poleColor, Color clothColor, bool pennant = true)
    {
        var keep = b.color;
        float poleRadius = MathF.Max(0.02f, poleHeight * 0.012f);
        b.color = poleColor;
        b.AddCylinder(poleBase, poleRadius, poleHeight, 8);
        b.AddSphere(poleBase + new Vector3(0f, poleHeight, 0f), poleRadius * 2f, 8, 5);

        b.color = clothColor;
        segments = Math.Max(1, segments);
        var top = poleBase + new Vector3(poleRadius, poleHeight - poleRadius * 2f, 0f);
        for (int side = 0; side < 2; side++)
        {
            var facing = side == 0 ? -Vector3.UnitZ : Vector3.UnitZ;
            int first = b.vertexCount;
            for (int k = 0; k <= segments; k++)
            {
                float t = k / (float)segments;
                float half = pennant ? 1f - t : 1f;
                float ripple = MathF.Sin(t * MathF.PI * 2.2f) * clothSize.Y * 0.08f * t;
                float centre = -clothSize.Y * 0.5f;
                var along = new Vector3(t * clothSize.X, 0f, ripple);
                b.AddVertex(top + along + new Vector3(0f, centre + clothSize.Y * 0.5f * half, 0f), facing, new Vector2(t, 1f));
                b.AddVertex(top + along + new Vector3(0f, centre - clothSize.Y * 0.5f * half, 0f), facing, new Vector2(t, 0f));
            }
            for (int k = 0; k < segments; k++)
            {
                int a = first + k * 2;
                b.AddFacingQuad(a, a + 2, a + 3, a + 1);
            }
        }
        b.color = keep;
        return b;
    }
}
