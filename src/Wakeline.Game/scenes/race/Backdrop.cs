namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Far silhouettes on the horizon (mountain ranges, a distant coast), painted in hazed colours
/// by hand: a ridge line along an arc round the course, drawn down to below the horizon in
/// facets, the faces turned to the sun lighter, snow on what rises over the snow line.
/// </summary>
internal static class Backdrop
{
    /// <summary>
    /// A range on an arc of <paramref name="radius"/> round <paramref name="centre"/>, from
    /// <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 straight down the course,
    /// positive to the left), its ridge between <paramref name="lowest"/> and <paramref name="highest"/>;
    /// <paramref name="peaks"/> is about how many summits it shows.
    /// </summary>
    public static void Range(MeshBuilder b, Vector3 centre, float radius, float fromDegrees, float toDegrees, int peaks,
        float lowest, float highest, Color body, Color snow, float snowLine, Vector3 sun, uint seed)
    {
        int points = Math.Max(8, peaks * 6);
        var ridge = new Vector3[points + 1];
        var s = new Scatter(seed);
        float span = toDegrees - fromDegrees;
        for (int k = 0; k <= points; k++)
        {
            float t = k / (float)points;
            float a = (fromDegrees + span * t) * MathF.PI / 180f;
            // Summits from sharpened noise; the ends of the range sink into the horizon.
            float n = 1f - MathF.Abs(Scatter.Fractal(t * peaks * 0.5f, 0.37f, seed, 3));
            float crest = MathF.Pow(Math.Clamp(n, 0f, 1f), 2.2f);
            float ends = MathF.Min(1f, MathF.Min(t, 1f - t) * 8f);
            float h = (lowest + (highest - lowest) * crest) * (0.35f + 0.65f * ends) + s.Range(-0.03f, 0.03f) * highest;
            float r = radius * (1f + 0.04f * Scatter.Noise(t * 9f, 1.3f, seed + 3u));
            ridge[k] = centre + new Vector3(MathF.Cos(a) * r, h, MathF.Sin(a) * r);
        }
        var light = Vector3.Normalize(new Vector3(sun.X, 0.35f, sun.Z));
        for (int k = 0; k < points; k++)
        {
            var p0 = ridge[k];
            var p1 = ridge[k + 1];
            var f0 = new Vector3(p0.X, centre.Y - 60f, p0.Z);
            var f1 = new Vector3(p1.X, centre.Y - 60f, p1.Z);
            // Each slope faces the course and leans left or right with the ridge.
            var along = Vector3.Normalize(p1 - p0);
            var inward = Vector3.Normalize(new Vector3(centre.X - (p0.X + p1.X) * 0.5f, 0f, centre.Z - (p0.Z + p1.Z) * 0.5f));
            var n = Vector3.Normalize(inward - along * 0.8f * MathF.Sign(p1.Y - p0.Y) * MathF.Min(1f, MathF.Abs(p1.Y - p0.Y) / 40f));
            float lit = 0.82f + 0.28f * MathF.Max(0f, Vector3.Dot(n, light));
            var shade = body * lit;
            var behind = centre + (p0 - centre) * 2f;
            Faceted.Triangle(b, p0, p1, f1, shade, behind);
            Faceted.Triangle(b, p0, f1, f0, shade, behind);
            float top = MathF.Max(p0.Y, p1.Y);
            if (top > snowLine)
            {
                float d0 = MathF.Max(0f, p0.Y - snowLine), d1 = MathF.Max(0f, p1.Y - snowLine);
                var in0 = p0 + (centre - p0) * 0.003f;
                var in1 = p1 + (centre - p1) * 0.003f;
                var s0 = in0 - new Vector3(0f, d0 * 0.8f, 0f);
                var s1 = in1 - new Vector3(0f, d1 * 0.8f, 0f);
                var white = Color.Lerp(shade, snow, 0.85f);
                Faceted.Triangle(b, in0, in1, s1, white, behind);
                Faceted.Triangle(b, in0, s1, s0, white, behind);
            }
        }
    }
}
