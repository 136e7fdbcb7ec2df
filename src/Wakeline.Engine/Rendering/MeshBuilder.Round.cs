/*
 * Adds round shapes to the builder by sampling circles around the y axis and joining neighbouring
 * samples into triangles. Frustums, spheres and tori are grids of quads, while a disc is a fan
 * around a centre vertex. Cylinders and cones go through AddFrustum, which closes its ends with
 * AddDisc. The Add methods note the vertex count before adding a run of vertices, index relative
 * to it, and return the builder so calls can be chained. The static methods run one shape through
 * a new builder and return its mesh.
 */
namespace Wakeline.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A tapered cylinder standing on <paramref name="baseCenter"/> along +y; a top radius of 0
    /// makes a cone. Caps close the ends that have a radius.
    /// </summary>
    public MeshBuilder AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, bool caps = true)
    {
        segments = Math.Max(3, segments);
        // Rise of the side normal per unit outward, so shading follows the taper: radii 2 and 1
        // over height 1 give slope 1, a normal tilted 45 degrees up. A height near zero would
        // divide by zero, so it uses level normals.
        float slope = height > 1e-6f ? (bottomRadius - topRadius) / height : 0f;
        int first = vertexCount;
        // Runs one step past the last segment: the closing column repeats the first one's position
        // but has u = 1 instead of 0, so the texture does not run backwards across the last quad.
        for (int k = 0; k <= segments; k++)
        {
            float a = k / (float)segments * MathF.Tau;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            var n = Vector3.Normalize(new Vector3(cos, slope, sin));
            float u = k / (float)segments;
            AddVertex(baseCenter + new Vector3(cos * bottomRadius, 0f, sin * bottomRadius), n, new Vector2(u, 0f));
            AddVertex(baseCenter + new Vector3(cos * topRadius, height, sin * topRadius), n, new Vector2(u, 1f));
        }
        for (int k = 0; k < segments; k++)
        {
            // Vertices were added in bottom, top pairs, so column k starts at first + 2k; with
            // first = 0, k = 1 uses 2, 3, 4 and 5.
            int b0 = first + k * 2, t0 = b0 + 1, b1 = b0 + 2, t1 = b0 + 3;
            AddFacingQuad(b0, t0, t1, b1);
        }
        if (caps)
        {
            // A cap has its own rim vertices with vertical normals, which keeps the edge hard
            // against the smooth side. A cone's tip has no radius and gets no disc.
            if (bottomRadius > 1e-6f)
                AddDisc(baseCenter, bottomRadius, segments, -Vector3.UnitY);
            if (topRadius > 1e-6f)
                AddDisc(baseCenter + new Vector3(0f, height, 0f), topRadius, segments, Vector3.UnitY);
        }
        return this;
    }

    public MeshBuilder AddCylinder(Vector3 baseCenter, float radius, float height, int segments, bool caps = true) =>
        AddFrustum(baseCenter, radius, radius, height, segments, caps);

    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, int segments, bool cap = true) =>
        AddFrustum(baseCenter, radius, 0f, height, segments, cap);

    /// <summary>A flat disc in the x-z plane facing <paramref name="normal"/> (up or down).</summary>
    public MeshBuilder AddDisc(Vector3 center, float radius, int segments, Vector3 normal)
    {
        segments = Math.Max(3, segments);
        int mid = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        int first = vertexCount;
        for (int k = 0; k < segments; k++)
        {
            float a = k / (float)segments * MathF.Tau;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            AddVertex(center + new Vector3(cos * radius, 0f, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        // The modulo joins the last rim vertex to the first: with 3 segments the last triangle
        // uses rim vertices 2 and 0. No seam copy is needed because the texture coordinates follow
        // the position.
        for (int k = 0; k < segments; k++)
            AddFacingTriangle(mid, first + k, first + (k + 1) % segments);
        return this;
    }

    /// <summary>A smooth sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments, int rings)
    {
        segments = Math.Max(3, segments);
        // With a single ring both rows would sit on the poles and the sphere would have no
        // surface.
        rings = Math.Max(2, rings);
        int first = vertexCount;
        int stride = segments + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Latitude runs from the south pole to the north; 2 rings give rows at -90, 0 and 90
            // degrees.
            float lat = -MathF.PI / 2f + r / (float)rings * MathF.PI;
            float y = MathF.Sin(lat), ring = MathF.Cos(lat);
            for (int k = 0; k <= segments; k++)
            {
                float a = k / (float)segments * MathF.Tau;
                var n = new Vector3(MathF.Cos(a) * ring, y, MathF.Sin(a) * ring);
                AddVertex(center + n * radius, n, new Vector2(k / (float)segments, r / (float)rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int k = 0; k < segments; k++)
            {
                int a = first + r * stride + k;
                AddFacingQuad(a, a + stride, a + stride + 1, a + 1);
            }
        return this;
    }

    /// <summary>
    /// A ring (or an arc of one, from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>)
    /// lying in the x-z plane around <paramref name="center"/>: a life ring, a buoy's fender.
    /// </summary>
    public MeshBuilder AddTorus(Vector3 center, float majorRadius, float minorRadius, int segments, int sides, float startDegrees = 0f, float endDegrees = 360f)
    {
        // The minimum applies to the arc drawn, not to a full circle, so even a short arc gets 3
        // steps. An arc's ends are left open.
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        int first = vertexCount;
        int stride = sides + 1;
        float a0 = startDegrees * MathF.PI / 180f, a1 = endDegrees * MathF.PI / 180f;
        for (int k = 0; k <= segments; k++)
        {
            float a = a0 + (a1 - a0) * k / segments;
            float ca = MathF.Cos(a), sa = MathF.Sin(a);
            for (int s = 0; s <= sides; s++)
            {
                float b = s / (float)sides * MathF.Tau;
                float cb = MathF.Cos(b), sb = MathF.Sin(b);
                // Points outward from the centre of the tube, not of the ring; at b = 0 it faces
                // away from the ring's middle, at half a turn towards it.
                var n = new Vector3(cb * ca, sb, cb * sa);
                var p = center + new Vector3((majorRadius + minorRadius * cb) * ca, minorRadius * sb, (majorRadius + minorRadius * cb) * sa);
                AddVertex(p, n, new Vector2(k / (float)segments, s / (float)sides));
            }
        }
        for (int k = 0; k < segments; k++)
            for (int s = 0; s < sides; s++)
            {
                int a = first + k * stride + s;
                AddFacingQuad(a, a + 1, a + 1 + stride, a + stride);
            }
        return this;
    }

    /// <summary>
    /// The base rests on the origin, whereas Sphere and Torus are centred on it.
    /// </summary>
    public static Mesh Cylinder(float radius, float height, int segments, Color color) =>
        new MeshBuilder { color = color }.AddCylinder(Vector3.Zero, radius, height, segments).ToMesh("Cylinder");

    public static Mesh Cone(float radius, float height, int segments, Color color) =>
        new MeshBuilder { color = color }.AddCone(Vector3.Zero, radius, height, segments).ToMesh("Cone");

    public static Mesh Sphere(float radius, int segments, int rings, Color color) =>
        new MeshBuilder { color = color }.AddSphere(Vector3.Zero, radius, segments, rings).ToMesh("Sphere");

    public static Mesh Torus(float majorRadius, float minorRadius, int segments, int sides, Color color) =>
        new MeshBuilder { color = color }.AddTorus(Vector3.Zero, majorRadius, minorRadius, segments, sides).ToMesh("Torus");
}
