namespace Wakeline.Game.Boats;

/// <summary>
/// Builds a speedboat from a <see cref="BoatDesign"/>: a lofted V hull with a hard chine,
/// painted bottom and side stripes, deck and cockpit, windscreen, seats and outboards.
/// </summary>
public static class BoatBuilder
{
    const int StationCount = 26;

    public static BoatMeshes Build(BoatDesign design)
    {
        var d = Sanitized(design);
        var shape = new HullShape(d);
        var stations = shape.Stations(StationCount);
        var body = new MeshBuilder();
        BoatHullParts.Add(body, shape, stations, d);
        BoatDeckParts.Add(body, shape, stations, d);
        BoatFittings.Add(body, shape, d);
        var glass = new MeshBuilder();
        BoatDeckParts.AddWindscreen(glass, body, shape, d);
        return new BoatMeshes(body.ToMesh("BoatBody"), glass.ToMesh("BoatGlass"));
    }

    // Keeps every design buildable: a cockpit inside the hull, an engine that exists.
    internal static BoatDesign Sanitized(BoatDesign d)
    {
        float start = Math.Clamp(d.cockpitStart, 0.05f, 0.4f);
        float length = Math.Clamp(d.length, 2f, 20f);
        float freeboard = Math.Clamp(d.freeboard, 0.3f, 2f);
        float draft = Math.Clamp(d.draft, 0.1f, 1f);
        return d with
        {
            length = length,
            beam = Math.Clamp(d.beam, 0.8f, length * 0.6f),
            freeboard = freeboard,
            draft = draft,
            deadrise = Math.Clamp(d.deadrise, 0f, 30f),
            bowFullness = Math.Clamp(d.bowFullness, 1.1f, 4f),
            transomWidth = Math.Clamp(d.transomWidth, 0.5f, 1f),
            cockpitStart = start,
            cockpitEnd = Math.Clamp(d.cockpitEnd, start + 0.15f, 0.75f),
            cockpitDepth = Math.Clamp(d.cockpitDepth, 0.2f, freeboard + draft),
            bowRise = Math.Clamp(d.bowRise, 0f, freeboard),
            windscreenHeight = Math.Clamp(d.windscreenHeight, 0.1f, 1.5f),
            windscreenRake = Math.Clamp(d.windscreenRake, 0f, 1.5f),
            engineCount = Math.Clamp(d.engineCount, 1, 2),
            engineSize = Math.Clamp(d.engineSize, 0.5f, 2f),
            stripes = Math.Clamp(d.stripes, 0, 2),
        };
    }
}
