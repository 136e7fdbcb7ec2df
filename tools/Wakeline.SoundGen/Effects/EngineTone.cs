namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Timbre of the race boat's engine. The harmonic series is built on the crank rate; even orders are
/// the firing pulses, odd ("half") orders give the lumpy big-block character. Fixed formants stand in
/// for the exhaust and hull resonances, so the colour stays put while the pitch moves.
/// </summary>
public sealed record EngineTone
{
    public double HalfOrderLevel { get; init; } = 0.45;
    public double Tilt { get; init; } = 0.8;
    public double[] FormantHz { get; init; } = [140, 420, 1150];
    public double[] FormantLevel { get; init; } = [1.0, 0.75, 0.3];
    public double FormantWidthOctaves { get; init; } = 0.9;
    public double DarkCornerHz { get; init; } = 600;
    public double BrightCornerHz { get; init; } = 2300;
    public double RaspHz { get; init; } = 1250;
    public double RaspLevel { get; init; } = 0.22;
    public double MaxPartialHz { get; init; } = 6500;

    public static EngineTone RaceBoat { get; } = new();
}
