using Wakeline.Game.Race3D;

namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// The start: a floating gantry over both lanes, two lattice towers on pontoons carrying a
/// truss with a light bar over each lane (red while waiting, green at the go) and the START board.
/// </summary>
internal static class StartGantry
{
    const float Half = 15f;
    /// <summary>
    /// How far down the course from the start line the gantry stands: far enough that the chase
    /// camera sees both light bars and the board whole, below the HUD's progress panel, and the
    /// boats run under it just after the launch. The lights still answer the line itself.
    /// </summary>
    public const float Ahead = 32f;
    /// <summary>
    /// The truss's height: tall enough that the chase camera, at its usual height, passes under the
    /// light bars with room to spare (it dips only a little, or further when pulled back or in a
    /// swell); any taller and the bars would sit under the HUD's progress panel before the launch.
    /// </summary>
    const float TrussY = 7.6f;
    const float BoardY = TrussY - 1.35f;
    const float BoardHeight = 1.45f;
    /// <summary>The light bars' housings: how far under the truss they hang, how tall they are, and their centre above the lower lamps.</summary>
    const float BarHang = 1.7f;
    const float HousingHeight = 1.65f;
    const float HousingLift = 0.35f;
    /// <summary>The bottom of the light bars' housings, the lowest part over the lanes.</summary>
    const float Underside = TrussY - BarHang + HousingLift - HousingHeight / 2f;
    /// <summary>The truss's depth along the course, the lamps standing a little proud of it.</summary>
    const float TrussDepth = 0.9f;
    static readonly Color Red = Color.Hex(0xFF2B2B);
    static readonly Color Green = Color.Hex(0x37FF6B);

    public static GameObject Build(LookStyle style, WaterSurface water, Transform[] boats)
    {
        var root = new GameObject("StartGantry");
        root.transform.position = new Vector3(CourseLayout.StartX + Ahead, 0f, 0f);

        var frame = new MeshBuilder { color = style.frame };
        foreach (float z in stackalloc[] { -Half, Half })
            Truss.Add(frame, new Vector3(0f, 0.4f, z), new Vector3(0f, TrussY + 0.45f, z), TrussDepth, 1.2f);
        Truss.Add(frame, new Vector3(0f, TrussY, -Half - 0.45f), new Vector3(0f, TrussY, Half + 0.45f), TrussDepth, 1.5f);

        var paint = new MeshBuilder();
        foreach (float z in stackalloc[] { -Half, Half })
        {
            paint.color = style.pontoon;
            paint.AddBox(new Vector3(0f, -0.05f, z), new Vector3(3.2f, 1.1f, 4.2f));
            paint.color = style.accent;
            paint.AddBox(new Vector3(0f, 0.42f, z), new Vector3(3.26f, 0.16f, 4.26f));
        }
        // The board hangs under the middle of the truss, between the light bars and level with them.
        paint.color = style.accent;
        paint.AddBox(new Vector3(0f, BoardY, 0f), new Vector3(0.3f, BoardHeight, 5f));
        paint.color = style.frame;
        foreach (float z in stackalloc[] { -2f, 2f })
            paint.AddBeam(new Vector3(0f, BoardY + 0.7f, z), new Vector3(0f, TrussY - 0.4f, z), 0.08f);

        var red = new MeshBuilder { color = Red };
        var green = new MeshBuilder { color = Green };
        foreach (float lane in stackalloc[] { CourseLayout.PlayerLaneZ, CourseLayout.OpponentLaneZ })
            LightBar(paint, red, green, lane);

        SceneParts.Draw(root, "Frame", frame, SceneParts.Lit(0.5f, "GantryFrame"));
        SceneParts.Draw(root, "Body", paint, SceneParts.Lit(0.4f, "GantryBody"));
        var redLamps = SceneParts.Draw(root, "RedLamps", red, SceneParts.Glowing("RedLamps"))!.gameObject;
        var greenLamps = SceneParts.Draw(root, "GreenLamps", green, SceneParts.Glowing("GreenLamps"))!.gameObject;
        if (style.night)
        {
            foreach (float lane in stackalloc[] { CourseLayout.PlayerLaneZ, CourseLayout.OpponentLaneZ })
            {
                SceneParts.Glow(redLamps, new Vector3(-0.5f, TrussY - 0.95f, lane), 5f, Red.WithAlpha(0.55f));
                SceneParts.Glow(greenLamps, new Vector3(-0.5f, TrussY - 1.65f, lane), 5f, Green.WithAlpha(0.55f));
            }
        }
        SceneParts.Sign(root, "StartSign", "SIGN_START", new Vector3(-0.2f, BoardY, 0f), 1.05f, Color.white);

        foreach (float z in stackalloc[] { -Half, Half })
        {
            var flag = new MeshBuilder().AddFlag(Vector3.Zero, 2.6f, new Vector2(2f, 1.2f), 8, style.frame, style.accent, pennant: true).ToMesh("StartFlag");
            var f = SceneParts.Draw(root, "Flag", flag, new Material(MaterialKind.Lit) { name = "Flag", doubleSided = true });
            f.transform.localPosition = new Vector3(0f, TrussY + 0.45f, z);
            f.gameObject.AddComponent<FlagWave>().phase = z * 0.05f;
        }

        var floater = root.AddComponent<Floater>();
        floater.water = water;
        floater.footA = new Vector3(0f, 0f, -Half);
        floater.footB = new Vector3(0f, 0f, Half);

        var overhead = root.AddComponent<Overhead>();
        overhead.underside = MathF.Min(Underside, BoardY - BoardHeight / 2f);
        overhead.halfDepth = TrussDepth / 2f;

        var lights = root.AddComponent<StartLights>();
        lights.red = redLamps;
        lights.green = greenLamps;
        lights.boats = boats;
        lights.lineX = CourseLayout.StartX;
        return root;
    }

    // A housing hung under the truss over one lane, five red lamps above five green ones, facing the boats.
    static void LightBar(MeshBuilder paint, MeshBuilder red, MeshBuilder green, float lane)
    {
        float y = TrussY - BarHang;
        paint.color = Color.Hex(0x1A1F27);
        paint.AddBox(new Vector3(-0.1f, y + HousingLift, lane), new Vector3(0.4f, HousingHeight, 4.4f));
        foreach (float dz in stackalloc[] { -1.8f, 1.8f })
            paint.AddBeam(new Vector3(-0.1f, y + 1.15f, lane + dz), new Vector3(0f, TrussY - 0.4f, lane + dz), 0.1f);
        for (int k = 0; k < 5; k++)
        {
            float z = lane + (k - 2) * 0.82f;
            paint.color = Color.Hex(0x0B0E12);
            SceneParts.LampFace(paint, new Vector3(-0.31f, y + 0.75f, z), 0.33f);
            SceneParts.LampFace(paint, new Vector3(-0.31f, y + 0.05f, z), 0.33f);
            SceneParts.LampFace(red, new Vector3(-0.33f, y + 0.75f, z), 0.26f);
            SceneParts.LampFace(green, new Vector3(-0.33f, y + 0.05f, z), 0.26f);
        }
    }
}
