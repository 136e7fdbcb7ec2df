using System.Numerics;

namespace Wakeline.Services.Pictures;

/// <summary>
/// A shape standing on the waterline, drawn in a unit box (x to the right, y down, the
/// waterline at y = 1). Solid parts are the dark shape, glow parts pale light at low opacity.
/// </summary>
sealed class Silhouette
{
    Silhouette(float width, float aspect, Vector2[][] solid, Vector2[][] glow)
    {
        Width = width;
        Aspect = aspect;
        Solid = solid;
        Glow = glow;
    }

    /// <summary>How much of a landscape poster's width the shape takes when it is the subject.</summary>
    public float Width { get; }

    /// <summary>Height over width of the unit box.</summary>
    public float Aspect { get; }
    public Vector2[][] Solid { get; }
    public Vector2[][] Glow { get; }

    public static Silhouette ByName(string? name) => name switch
    {
        "sailboat" => Sailboat,
        "lighthouse" => Lighthouse,
        "seaplane" => Seaplane,
        _ => Speedboat,
    };

    /// <summary>Points from x, y pairs.</summary>
    public static Vector2[] Points(params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return points;
    }

    static Vector2[] Box(float x0, float y0, float x1, float y1) => Points(x0, y0, x1, y0, x1, y1, x0, y1);

    public static readonly Silhouette Speedboat = new(0.42f, 0.34f,
        solid:
        [
            Points(0.02f, 0.55f, 0.70f, 0.55f, 1.00f, 0.42f, 0.90f, 0.88f, 0.08f, 0.92f), // hull, bow raised
            Points(0.30f, 0.56f, 0.42f, 0.20f, 0.56f, 0.18f, 0.66f, 0.56f),               // windscreen and cabin
        ],
        glow:
        [
            Points(0.06f, 0.72f, -0.22f, 0.80f, -0.42f, 0.97f, 0.04f, 0.95f),             // spray off the stern
        ]);

    public static readonly Silhouette Sailboat = new(0.2f, 1.25f,
        solid:
        [
            Points(0.00f, 0.86f, 1.00f, 0.86f, 0.84f, 1.00f, 0.14f, 1.00f),               // hull
            Box(0.48f, 0.00f, 0.51f, 0.86f),                                        // mast
            Points(0.53f, 0.03f, 0.53f, 0.82f, 0.92f, 0.82f),                            // mainsail
            Points(0.46f, 0.10f, 0.46f, 0.82f, 0.10f, 0.82f),                            // jib
        ],
        glow: []);

    public static readonly Silhouette Lighthouse = new(0.13f, 1.9f,
        solid:
        [
            Points(0.36f, 0.26f, 0.64f, 0.26f, 0.70f, 0.92f, 0.30f, 0.92f),               // tower
            Box(0.39f, 0.14f, 0.61f, 0.26f),                                        // lamp room
            Points(0.35f, 0.145f, 0.50f, 0.04f, 0.65f, 0.145f),                          // roof
            Points(0.00f, 1.00f, 0.12f, 0.90f, 0.40f, 0.88f, 0.80f, 0.89f, 1.00f, 1.00f), // rocks
        ],
        glow:
        [
            Points(0.55f, 0.18f, 1.60f, 0.02f, 1.60f, 0.34f),                            // the beam
        ]);

    public static readonly Silhouette Seaplane = new(0.44f, 0.42f,
        solid:
        [
            Points(0.00f, 0.42f, 0.14f, 0.32f, 0.84f, 0.34f, 0.95f, 0.36f, 0.99f, 0.42f, 0.95f, 0.48f, 0.86f, 0.52f, 0.14f, 0.50f), // fuselage, round nose
            Box(0.30f, 0.24f, 0.66f, 0.30f),                                                      // wing
            Box(0.44f, 0.29f, 0.52f, 0.34f),                                                      // wing root on the cabin roof
            Points(0.02f, 0.42f, 0.00f, 0.08f, 0.10f, 0.10f, 0.20f, 0.36f),                           // tail fin
            Box(0.36f, 0.50f, 0.38f, 0.78f),                                                      // struts
            Box(0.62f, 0.50f, 0.64f, 0.78f),
            Points(0.22f, 0.78f, 0.80f, 0.78f, 0.84f, 0.86f, 0.26f, 0.88f),                           // float
        ],
        glow:
        [
            // The spinning propeller seen edge on: a thin lens across the nose.
            Points(1.000f, 0.22f, 1.010f, 0.31f, 1.014f, 0.42f, 1.010f, 0.53f, 1.000f, 0.62f, 0.990f, 0.53f, 0.986f, 0.42f, 0.990f, 0.31f),
        ]);
}
