namespace Wakeline.Game.Boats;

/// <summary>A built boat: the painted body and, apart, the windscreen glass (drawn blended).</summary>
public sealed record BoatMeshes(Mesh body, Mesh glass);
