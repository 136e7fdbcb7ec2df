namespace Wakeline.Game.Race3D;

/// <summary>
/// Something the course holds up across the water that the race camera passes under (the start
/// gantry): how high its lowest part hangs and how far it reaches along the course, in its own
/// space, so a floating one is followed as it heaves and leans.
/// </summary>
public sealed class Overhead : Component
{
    /// <summary>Height of the lowest part above the object's origin.</summary>
    public float underside;

    /// <summary>How far the hanging parts reach back and forward along the course from the origin.</summary>
    public float halfDepth;

    /// <summary>World height of the lowest part over the line across the course at <paramref name="z"/>.</summary>
    public float UndersideAt(float z)
    {
        var at = transform.position;
        return transform.TransformPoint(new Vector3(0f, underside, z - at.Z)).Y;
    }

    /// <summary>How far <paramref name="x"/> lies before or past the hanging parts along the course; 0 under them.</summary>
    public float DistanceAlong(float x)
    {
        float centre = transform.position.X;
        return MathF.Max(0f, MathF.Abs(x - centre) - halfDepth);
    }
}
