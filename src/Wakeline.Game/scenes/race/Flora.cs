/*
 * Writes trees as triangles into a builder the caller owns, so many can share one mesh. Nearly
 * every size is a fraction of the height, which lets one number scale a whole tree. The far
 * versions reuse the crown proportions of the near ones with fewer sides. Each method sets the
 * builder's colour and leaves it changed, so callers must set their own before adding more.
 */
namespace Wakeline.Game.Scenes.Race;

/// <summary>Low-poly trees: pines in stacked tiers, round broadleaf crowns and palms.</summary>
internal static class Flora
{
    static readonly Color Bark = Color.Hex(0x5B4030);

    public static void Pine(MeshBuilder b, Vector3 foot, float height, Color needles)
    {
        b.color = Bark;
        b.AddFrustum(foot, height * 0.035f, height * 0.025f, height * 0.3f, 3, caps: false);
        float radius = height * 0.3f;
        // Tiers start at 0.18, 0.26 and 0.34 of the height, each narrower and brighter than the
        // one below; the trunk's top at 0.3 is hidden inside them.
        for (int tier = 0; tier < 3; tier++)
        {
            float t = tier / 3f;
            b.color = needles * (0.86f + 0.14f * tier);
            b.AddFrustum(foot + new Vector3(0f, height * (0.18f + 0.24f * t), 0f), radius * (1f - 0.25f * t), 0f, height * (0.5f - 0.08f * tier), 5, caps: false);
        }
    }

    /// <summary>The pine as a far hill shows it: its three tiers as one cone, no trunk.</summary>
    public static void FarPine(MeshBuilder b, Vector3 foot, float height, Color needles)
    {
        b.color = needles * 0.93f;
        // Same foot height and radius as the pine's lowest tier, so the outline's base matches.
        b.AddFrustum(foot + new Vector3(0f, height * 0.18f, 0f), height * 0.3f, 0f, height * 0.8f, 4, caps: false);
    }

    /// <summary>The round tree as a far hill shows it: a coarse crown, no trunk.</summary>
    public static void FarBroadleaf(MeshBuilder b, Vector3 foot, float height, Color leaves)
    {
        b.color = leaves;
        var keep = b.placement;
        // Keep this transform equal to the one in Broadleaf, or the crown shifts between versions.
        b.placement = Matrix4x4.CreateScale(height * 0.36f, height * 0.3f, height * 0.36f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.68f, 0f)) * keep;
        b.AddSphere(Vector3.Zero, 1f, 4, 3);
        b.placement = keep;
    }

    public static void Broadleaf(MeshBuilder b, Vector3 foot, float height, Color leaves)
    {
        b.color = Bark;
        b.AddFrustum(foot, height * 0.05f, height * 0.035f, height * 0.45f, 4, caps: false);
        b.color = leaves;
        var keep = b.placement;
        // Scale, then move, then the caller's placement: the unit sphere becomes a crown from 0.38
        // to 0.98 of the height, covering the trunk's top at 0.45.
        b.placement = Matrix4x4.CreateScale(height * 0.36f, height * 0.3f, height * 0.36f) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, height * 0.68f, 0f)) * keep;
        b.AddSphere(Vector3.Zero, 1f, 6, 4);
        // Restored so that later shapes in the shared builder aren't squashed too.
        b.placement = keep;
    }

    /// <summary>A leaning palm: a curved trunk and a crown of drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, float lean, Color fronds)
    {
        b.color = Color.Hex(0x8A6A4A);
        // The lean is a heading in radians, not an amount: 0 leans along +x, a quarter turn along
        // +z.
        var dir = new Vector3(MathF.Cos(lean), 0f, MathF.Sin(lean));
        var previous = foot;
        const int steps = 4;
        for (int k = 1; k <= steps; k++)
        {
            float t = k / (float)steps;
            // Squaring t bends the trunk more towards the top: at height 8 the offsets are 0.125,
            // 0.5, 1.125 and 2.
            var p = foot + new Vector3(0f, height * t, 0f) + dir * (height * 0.25f * t * t);
            b.AddBeam(previous, p, height * 0.075f * (1.2f - 0.45f * t));
            previous = p;
        }
        var top = previous;
        b.color = fronds;
        for (int f = 0; f < 8; f++)
        {
            // Odd fronds turn 0.3 of a step further, which breaks the even star.
            float a = (f + 0.3f * (f & 1)) / 8f * MathF.Tau;
            var out_ = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var mid = top + out_ * (height * 0.3f) + new Vector3(0f, height * 0.06f, 0f);
            var tip = top + out_ * (height * 0.55f) - new Vector3(0f, height * 0.2f, 0f);
            var side = Vector3.Cross(out_, Vector3.UnitY) * (height * 0.1f);
            // Two triangles per frond, rising to the middle and drooping to the tip; with no
            // inside point given, their normals are turned upward.
            Faceted.Triangle(b, top, mid + side, mid - side, fronds);
            Faceted.Triangle(b, mid + side, tip, mid - side, fronds * 0.85f);
        }
    }
}
