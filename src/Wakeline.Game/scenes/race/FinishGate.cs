using Wakeline.Engine.Physics;
using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// The finish: an inflatable striped arch over both lanes on two pontoons, a chequered banner
/// under its crown and the FINISH board on top; apart from it (so the floating arch never moves
/// it) the trigger volume whose near face is the finish line.
/// </summary>
internal static class FinishGate
{
    const float Radius = 15f;
    const float Tube = 1.1f;
    const float Squash = 0.68f;

    public static GameObject Build(LookStyle style, WaterSurface water)
    {
        var root = new GameObject("FinishGate");
        root.transform.position = new Vector3(CourseLayout.FinishX, 0f, 0f);

        var paint = new MeshBuilder();
        // The arch: a half ring standing across the course, striped, squashed a little.
        paint.placement = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateScale(1f, Squash, 1f);
        const int stripes = 11;
        for (int k = 0; k < stripes; k++)
        {
            paint.color = (k & 1) == 0 ? style.accent : style.frame;
            paint.AddTorus(Vector3.Zero, Radius, Tube, 4, 8, -90f + 180f * k / stripes, -90f + 180f * (k + 1) / stripes);
        }
        paint.AtOrigin();
        foreach (float z in stackalloc[] { -Radius, Radius })
        {
            paint.color = style.pontoon;
            paint.AddBox(new Vector3(0f, -0.1f, z), new Vector3(4f, 1.2f, 4f));
            paint.color = style.accent;
            paint.AddBox(new Vector3(0f, 0.45f, z), new Vector3(4.06f, 0.16f, 4.06f));
        }
        // The chequered banner hangs inside the arch with the FINISH board under it, low enough
        // that the chase camera still shows the board, under the HUD's progress panel, in the
        // last seconds before the line.
        const float bannerTop = 8.2f, bannerHeight = 1.4f, bannerHalf = 7.6f;
        Chequer(paint, bannerTop, bannerHeight, bannerHalf, 2);
        paint.color = style.frame;
        foreach (float z in stackalloc[] { -bannerHalf + 0.6f, bannerHalf - 0.6f })
            paint.AddBeam(new Vector3(0f, bannerTop, z), new Vector3(0f, ArchInnerHeight(z) + 0.2f, z), 0.06f);
        const float boardHeight = 1.5f;
        const float boardY = bannerTop - bannerHeight - boardHeight / 2f;
        paint.color = style.accent;
        paint.AddBox(new Vector3(0f, boardY, 0f), new Vector3(0.35f, boardHeight, 8.4f));

        SceneParts.Draw(root, "Arch", paint, SceneParts.Lit(0.55f, "FinishArch"));
        SceneParts.Sign(root, "FinishSign", "SIGN_FINISH", new Vector3(-0.22f, boardY, 0f), 1.1f, Color.white);

        // A string of bulbs along the arch's front.
        var bulbs = new MeshBuilder { color = style.night ? Color.Hex(0xFFE7A8) : Color.Hex(0xFFF4D6) };
        const int count = 17;
        for (int k = 0; k < count; k++)
        {
            float a = MathF.PI * (k + 0.5f) / count;
            var p = new Vector3(-Tube * 0.95f, MathF.Sin(a) * Radius * Squash, MathF.Cos(a) * Radius);
            bulbs.AddSphere(p, 0.16f, 6, 4);
            if (style.night)
                SceneParts.Glow(root, p + new Vector3(-0.2f, 0f, 0f), 2.2f, Color.Hex(0xFFD98A, 0.55f));
        }
        SceneParts.Draw(root, "Bulbs", bulbs, SceneParts.Glowing("FinishBulbs"));

        foreach (float z in stackalloc[] { -Radius - 1.4f, Radius + 1.4f })
        {
            var flag = new MeshBuilder().AddFlag(Vector3.Zero, 5f, new Vector2(2.4f, 1.5f), 8, style.frame, style.accent, pennant: false);
            var f = SceneParts.Draw(root, "Flag", flag.ToMesh("FinishFlag"), new Material(MaterialKind.Lit) { name = "Flag", doubleSided = true });
            f.transform.localPosition = new Vector3(0f, 0.5f, z);
            f.gameObject.AddComponent<FlagWave>().phase = z * 0.07f;
        }

        var floater = root.AddComponent<Floater>();
        floater.water = water;
        floater.footA = new Vector3(0f, 0f, -Radius);
        floater.footB = new Vector3(0f, 0f, Radius);

        // The board is the lowest thing over the lanes; the chase camera dips under it after the line.
        var overhead = root.AddComponent<Overhead>();
        overhead.underside = boardY - boardHeight / 2f;
        overhead.halfDepth = Tube;
        return root;
    }

    /// <summary>The finish volume: its near face on the finish line, across both lanes, from below the water to over the boats.</summary>
    public static GameObject Trigger()
    {
        var go = new GameObject("FinishTrigger");
        go.transform.position = new Vector3(CourseLayout.FinishX + CourseLayout.FinishDepth * 0.5f, 3f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(CourseLayout.FinishDepth, 14f, CourseLayout.FinishHalfWidth * 2f);
        return go;
    }

    static float ArchInnerHeight(float z)
    {
        float r = Radius - Tube;
        return MathF.Sqrt(MathF.Max(0f, r * r - z * z)) * Squash;
    }

    // Black and white squares on both faces of the banner.
    static void Chequer(MeshBuilder b, float top, float height, float half, int rows)
    {
        float size = height / rows;
        int columns = (int)MathF.Round(half * 2f / size);
        float w = half * 2f / columns;
        var keep = b.color;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                b.color = ((r + c) & 1) == 0 ? Color.Hex(0x111111) : Color.Hex(0xF7F7F7);
                b.AddBox(new Vector3(0f, top - (r + 0.5f) * size, -half + (c + 0.5f) * w), new Vector3(0.06f, size, w));
            }
        b.color = keep;
    }
}
