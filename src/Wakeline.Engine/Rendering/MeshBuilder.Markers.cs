namespace Wakeline.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A course marker buoy floating with its waterline at <paramref name="waterline"/>: a rounded
    /// float in <paramref name="body"/>, a <paramref name="band"/> stripe, a cone top and a lamp.
    /// </summary>
    public MeshBuilder AddBuoy(Vector3 waterline, float radius, float height, Color body, Color band)
    {
        var keep = color;
        float below = height * 0.18f;
        var bottom = waterline - new Vector3(0f, below, 0f);
        color = body;
        AddFrustum(bottom, radius * 0.7f, radius, below, 16, caps: true);
        AddCylinder(waterline, radius, height * 0.3f, 16, caps: false);
        color = band;
        AddCylinder(waterline + new Vector3(0f, height * 0.3f, 0f), radius * 1.01f, height * 0.16f, 16, caps: false);
        color = body;
        AddFrustum(waterline + new Vector3(0f, height * 0.46f, 0f), radius, radius * 0.18f, height * 0.42f, 16, caps: true);
        AddTorus(waterline + new Vector3(0f, height * 0.04f, 0f), radius * 1.02f, radius * 0.12f, 20, 6);
        color = band;
        AddSphere(waterline + new Vector3(0f, height * 0.92f, 0f), radius * 0.16f, 10, 6);
        color = keep;
        return this;
    }

    /// <summary>A life ring: <paramref name="stripes"/> arcs alternating between the two colours.</summary>
    public MeshBuilder AddLifeRing(Vector3 center, float radius, float thickness, Color first, Color second, int stripes = 8)
    {
        var keep = color;
        stripes = Math.Max(1, stripes);
        float step = 360f / stripes;
        for (int s = 0; s < stripes; s++)
        {
            color = s % 2 == 0 ? first : second;
            AddTorus(center, radius, thickness, 6, 10, s * step, (s + 1) * step);
        }
        color = keep;
        return this;
    }

    /// <summary>
    /// A pole standing on <paramref name="poleBase"/> with a cloth flying towards +x from its top:
    /// a triangular pennant, or a rectangle when <paramref name="pennant"/> is false. The cloth is
    /// two-sided and split into <paramref name="segments"/> strips with a slight ripple, so it can
    /// also be animated.
    /// </summary>
    public MeshBuilder AddFlag(Vector3 poleBase, float poleHeight, Vector2 clothSize, int segments, Color poleColor, Color clothColor, bool pennant = true)
    {
        var keep = color;
        float poleRadius = MathF.Max(0.02f, poleHeight * 0.012f);
        color = poleColor;
        AddCylinder(poleBase, poleRadius, poleHeight, 8);
        AddSphere(poleBase + new Vector3(0f, poleHeight, 0f), poleRadius * 2f, 8, 5);

        color = clothColor;
        segments = Math.Max(1, segments);
        var top = poleBase + new Vector3(poleRadius, poleHeight - poleRadius * 2f, 0f);
        for (int side = 0; side < 2; side++)
        {
            var facing = side == 0 ? -Vector3.UnitZ : Vector3.UnitZ;
            int first = vertexCount;
            for (int k = 0; k <= segments; k++)
            {
                float t = k / (float)segments;
                float half = pennant ? 1f - t : 1f;
                float ripple = MathF.Sin(t * MathF.PI * 2.2f) * clothSize.Y * 0.08f * t;
                float centre = -clothSize.Y * 0.5f;
                var along = new Vector3(t * clothSize.X, 0f, ripple);
                AddVertex(top + along + new Vector3(0f, centre + clothSize.Y * 0.5f * half, 0f), facing, new Vector2(t, 1f));
                AddVertex(top + along + new Vector3(0f, centre - clothSize.Y * 0.5f * half, 0f), facing, new Vector2(t, 0f));
            }
            for (int k = 0; k < segments; k++)
            {
                int a = first + k * 2;
                AddFacingQuad(a, a + 2, a + 3, a + 1);
            }
        }
        color = keep;
        return this;
    }
}
