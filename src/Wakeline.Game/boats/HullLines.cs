using Wakeline.Engine.Rendering;

namespace Wakeline.Game.Boats;

/// <summary>
/// The few lines of the builder's hull that deck fittings stand on: half beam and deck edge
/// height along the boat, station s running from 0 at the transom to 1 at the bow.
/// </summary>
internal readonly struct HullLines
{
    const float WidestAt = 0.36f;

    readonly BoatDesign _d;

    public HullLines(BoatDesign design) => _d = design;

    public float Z(float s) => (s - 0.5f) * _d.length;

    public float HalfBeam(float s)
    {
        float half = _d.beam * 0.5f;
        if (s <= WidestAt)
        {
            float u = 1f - s / WidestAt;
            return half * (_d.transomWidth + (1f - _d.transomWidth) * (1f - u * u));
        }
        float v = (s - WidestAt) / (1f - WidestAt);
        return half * MathF.Max(0f, 1f - MathF.Pow(v, _d.bowFullness));
    }

    public float SheerY(float s) => _d.freeboard + _d.bowRise * MathF.Pow(s, 2.2f);

    /// <summary>The deck on the centre line, with the crown the builder gives it.</summary>
    public float DeckCentreY(float s) => SheerY(s) + 0.07f * HalfBeam(s);

    /// <summary>The cockpit floor under station s.</summary>
    public float FloorY(float s) => MathF.Max(SheerY(s) - _d.cockpitDepth, -_d.draft + 0.15f);

    /// <summary>The station at the middle of the cockpit.</summary>
    public float CockpitMiddle => (_d.cockpitStart + _d.cockpitEnd) * 0.5f;
}
