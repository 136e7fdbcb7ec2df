namespace Wakeline.Game.Boats;

/// <summary>One boat's meshes: the painted body, the blended windscreen glass (if any) and the lamps that glow.</summary>
public sealed record BoatMeshSet(Mesh body, Mesh? glass, Mesh lights)
{
    public int triangleCount => body.triangleCount + (glass?.triangleCount ?? 0) + lights.triangleCount;
}
