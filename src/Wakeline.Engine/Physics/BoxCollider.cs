/*
 * Describes a box collider by its local centre and size and derives the axis-aligned world box
 * that PhysicsWorld tests for overlap.
 */
namespace Wakeline.Engine.Physics;

/// <summary>A box in the object's local space, placed by <see cref="center"/> and <see cref="size"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }
    public Vector3 size { get; set; } = Vector3.One;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var m = transform.localToWorldMatrix;
        var half = size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the signs, so i = 5 gives +X, -Y, +Z. All eight corners
            // are needed because rotation can make any of them the extreme.
            var corner = center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}
