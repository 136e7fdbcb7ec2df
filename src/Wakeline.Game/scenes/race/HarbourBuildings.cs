/*
 * Places randomly sized blocks and lamps along both sides of the water, where sign is +1 or -1 and
 * multiplies z so one set of formulas serves both. Warehouses and Containers add to chunked meshes
 * that the caller owns and draws later, and Crane adds to plain builders and a list of lamp
 * positions. Skyline stands apart, with its own seed, builders and draw calls. The Scatter passed
 * by ref runs on from call to call, so an extra draw shifts what is placed after it.
 */
namespace Wakeline.Game.Scenes.Race;

/// <summary>What stands on the harbour's quays and behind them: warehouses with lit windows, container stacks, cranes and the city's towers.</summary>
internal static class HarbourBuildings
{
    const float QuayZ = HarbourScenery.QuayZ;
    const float DeckY = HarbourScenery.DeckY;
    const float FromX = HarbourScenery.FromX, ToX = HarbourScenery.ToX;

    public static void Warehouses(ChunkedMesh paintChunks, ChunkedMesh lampChunks, float sign, ref Scatter s)
    {
        Span<Color> walls = [Color.Hex(0x2B3342), Color.Hex(0x3A3040), Color.Hex(0x2F3B3A), Color.Hex(0x40372C), Color.Hex(0x34394A)];
        float x = FromX;
        while (x < ToX - 40f)
        {
            float len = s.Range(40f, 95f), h = s.Range(10f, 24f), depth = s.Range(30f, 50f);
            float front = QuayZ + s.Range(42f, 56f);
            // Half the height is added to DeckY so that the base rests on the deck, and half the
            // depth to front so that the water side lies exactly at front, where the windows are
            // set.
            var centre = new Vector3(x + len * 0.5f, DeckY + h * 0.5f, sign * (front + depth * 0.5f));
            var paint = paintChunks.At(centre.X);
            var lamps = lampChunks.At(centre.X);
            // Next must stay below 1 here, or the index would run off the end of the palette.
            paint.color = walls[(int)(s.Next() * walls.Length)];
            // The block is 3 shorter than the plot it takes up, which leaves a gap of 3 between
            // neighbours, since x moves on by the full len.
            Blocks.Standing(paint, centre, new Vector3(len - 3f, h, depth));
            paint.color = Color.Hex(0x1C2029);
            Blocks.Standing(paint, centre + new Vector3(0f, h * 0.5f + 0.3f, 0f), new Vector3(len - 2.4f, 0.6f, depth + 0.6f));
            // Rows of windows on the side facing the water; about half of them lit.
            int rows = (int)(h / 4.5f), columns = (int)(len / 4.2f);
            // Together with the same offset in the Pane call this puts the windows 0.1 in front of
            // the wall, so the two surfaces don't fight for the same depth.
            float face = sign * front - sign * 0.05f;
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < columns; c++)
                {
                    if (s.Next() > 0.45f)
                        continue;
                    lamps.color = s.Next() < 0.75f ? Color.Hex(0xFFD27A) * s.Range(0.75f, 1f) : Color.Hex(0xBFD8FF) * s.Range(0.75f, 1f);
                    // The columns share len - 4 evenly: a plot of 40 has 9 columns 4 apart, the
                    // first at x + 4.
                    float wx = x + 2f + (c + 0.5f) * (len - 4f) / columns;
                    Blocks.Pane(lamps, new Vector3(wx, DeckY + 3f + r * 4.5f, face - sign * 0.05f), 1.8f, 1.6f, new Vector3(0f, 0f, -sign));
                }
            x += len;
        }
    }

    public static void Containers(ChunkedMesh chunks, float sign, ref Scatter s)
    {
        Span<Color> paints = [Color.Hex(0xB83A30), Color.Hex(0x2E5FA8), Color.Hex(0x2F7D4F), Color.Hex(0xD9782B), Color.Hex(0xD8DCDF), Color.Hex(0x7A3E8C)];
        for (float x = FromX + 30f; x < ToX - 60f; x += s.Range(30f, 70f))
        {
            int stacks = 1 + (int)(s.Next() * 3);
            for (int k = 0; k < stacks; k++)
            {
                int high = 1 + (int)(s.Next() * 3);
                // Rows go inland 2.8 apart for boxes 2.5 deep, so at most three rows end well
                // short of the nearest warehouse front at QuayZ + 42.
                float z = sign * (QuayZ + 14f + k * 2.8f);
                for (int level = 0; level < high; level++)
                {
                    var b = chunks.At(x);
                    b.color = paints[(int)(s.Next() * paints.Length)] * s.Range(0.8f, 1f);
                    Blocks.Standing(b, new Vector3(x + s.Range(-0.4f, 0.4f), DeckY + 1.3f + level * 2.6f, z), new Vector3(12f, 2.55f, 2.5f));
                }
            }
        }
    }

    // A quayside crane: four legs, a cab and a boom over the water, red lamps at its top.
    public static void Crane(MeshBuilder b, MeshBuilder lights, List<Vector3> spots, float x, float sign)
    {
        b.color = Color.Hex(0xC9822B);
        float zNear = sign * (QuayZ + 4f), zFar = sign * (QuayZ + 22f);
        // This is a height above y = 0, not above the deck, so the legs are 30 - 2.2 = 27.8 long.
        const float top = 30f;
        foreach (float dx in stackalloc[] { -6f, 6f })
        {
            b.AddBeam(new Vector3(x + dx, DeckY, zNear), new Vector3(x + dx, top, zNear), 0.9f);
            b.AddBeam(new Vector3(x + dx, DeckY, zFar), new Vector3(x + dx, top, zFar), 0.9f);
            b.AddBeam(new Vector3(x + dx, top * 0.45f, zNear), new Vector3(x + dx, top * 0.45f, zFar), 0.6f);
        }
        b.AddBox(new Vector3(x, top + 1.5f, (zNear + zFar) * 0.5f), new Vector3(14f, 3f, 24f));
        // The boom starts over the near legs and ends 26 out from the quay wall, rising by 1.5 on
        // the way.
        Truss.Add(b, new Vector3(x, top + 1f, zNear), new Vector3(x, top + 2.5f, sign * (QuayZ - 26f)), 2.2f, 3f, 0.25f, 0.15f);
        b.color = Color.Hex(0xE3E6EA);
        b.AddBox(new Vector3(x + 4f, top - 1.5f, zNear + sign * 2f), new Vector3(3.5f, 3f, 3.5f));
        foreach (var p in new[] { new Vector3(x, top + 4f, (zNear + zFar) * 0.5f), new Vector3(x, top + 3.8f, sign * (QuayZ - 26f)) })
        {
            // The colour of lights is not set here, so the caller must choose it beforehand. Each
            // position also goes into spots, so that a glow can be put exactly on its lamp.
            lights.AddSphere(p, 0.35f, 6, 4);
            spots.Add(p);
        }
    }

    // Towers far behind the quays, dark against the sky, with scattered lit windows.
    public static void Skyline(GameObject root, LookStyle style)
    {
        var towers = new MeshBuilder();
        var windows = new MeshBuilder();
        var s = new Scatter(777u);
        foreach (float sign in stackalloc[] { 1f, -1f })
            for (float x = -400f; x < 2600f; x += s.Range(35f, 90f))
            {
                float z = sign * s.Range(320f, 900f);
                // The factor works out as 1.1 + 0.2 * sin, so it runs from 0.9 to 1.3 in slow
                // waves along x; a draw of 100 gives a tower between 90 and 130 high.
                float w = s.Range(22f, 50f), h = s.Range(35f, 150f) * (0.6f + 0.4f * MathF.Sin(x / 500f + sign) * 0.5f + 0.5f);
                towers.color = Color.Lerp(Color.Hex(0x0B1426), style.haze, s.Range(0.15f, 0.45f));
                // Towers reach down to y = -5, so their feet don't show; the window rows count
                // from that same base, and starting at r = 1 puts the lowest at y = 2.
                Blocks.Standing(towers, new Vector3(x, h * 0.5f - 5f, z), new Vector3(w, h, w));
                int rows = (int)(h / 7f), columns = (int)(w / 6f);
                for (int r = 1; r < rows; r++)
                    for (int c = 0; c < columns; c++)
                    {
                        if (s.Next() > 0.3f)
                            continue;
                        windows.color = (s.Next() < 0.8f ? Color.Hex(0xFFD890) : Color.Hex(0xA8C8FF)) * s.Range(0.5f, 0.9f);
                        Blocks.Pane(windows, new Vector3(x - w * 0.5f + (c + 0.5f) * w / columns, r * 7f - 5f, z - sign * (w * 0.5f + 0.15f)), 2.2f, 2.4f, new Vector3(0f, 0f, -sign));
                    }
            }
        SceneParts.Draw(root, "Skyline", towers, SceneParts.Backdrop("Skyline"));
        var lit = new Material(MaterialKind.Emissive) { name = "SkylineWindows", receiveFog = false };
        SceneParts.Draw(root, "SkylineWindows", windows, lit);
    }
}
