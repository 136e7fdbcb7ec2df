namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// Shores beside the course: a band of land each side whose edge wanders in and out, rising from
/// a beach into hills. Heights and the shore line are plain functions, so trees and houses can
/// be set on the same ground.
/// </summary>
internal sealed class Land
{
    readonly uint _seed;

    /// <summary>Mean distance of each shore from the course's centre line.</summary>
    public float shore = 120f;
    /// <summary>How far the shore line wanders in and out.</summary>
    public float shoreWander = 35f;
    public float beachSlope = 0.08f;
    public float hillHeight = 90f;
    /// <summary>How far inland the hills reach full height.</summary>
    public float hillReach = 420f;
    /// <summary>Where a steep shore levels off into a plateau (cliffs).</summary>
    public float cliffTop = float.MaxValue;

    public Land(uint seed) => _seed = seed;

    /// <summary>Distance of the shore from the centre line at x, on the side of <paramref name="sign"/> (+1 or -1).</summary>
    public float ShoreAt(float x, float sign) =>
        shore + shoreWander * Scatter.Fractal(x / 260f, sign * 3.7f, _seed, 2);

    public float Height(float x, float z)
    {
        float sign = z >= 0f ? 1f : -1f;
        float inland = MathF.Abs(z) - ShoreAt(x, sign);
        float h = MathF.Min(-2.2f + inland * beachSlope, cliffTop);
        float rise = Math.Clamp(inland / hillReach, 0f, 1f);
        rise = rise * rise * (3f - 2f * rise);
        float hills = 0.55f + 0.45f * Scatter.Fractal(x / 380f, z / 380f, _seed + 17u, 3);
        float ridge = 1f - MathF.Abs(Scatter.Noise(x / 520f, z / 300f, _seed + 5u));
        return h + rise * hillHeight * (hills * 0.75f + ridge * 0.45f);
    }

    /// <summary>Breaks across one side's band, fine at the shore and coarse far inland.</summary>
    public static float[] Rows(float sign, float near, float far)
    {
        float[] steps = [-40f, -12f, 0f, 8f, 20f, 38f, 65f, 100f, 150f, 220f, 310f, 430f, 580f, 760f];
        var rows = new List<float>();
        foreach (float s in steps)
        {
            float d = near + s;
            if (d > far)
                break;
            rows.Add(sign * d);
        }
        rows.Add(sign * far);
        if (sign < 0f)
            rows.Reverse();
        return rows.ToArray();
    }

    /// <summary>One side's ground as a faceted surface, from <paramref name="fromX"/> to <paramref name="toX"/> and out to <paramref name="far"/>.</summary>
    public GridSurface Side(float fromX, float toX, int cells, float sign, float far)
    {
        float nearest = shore - shoreWander * 1.4f;
        return new GridSurface(GridSurface.Breaks(fromX, toX, cells), Rows(sign, nearest, far), Height);
    }
}
