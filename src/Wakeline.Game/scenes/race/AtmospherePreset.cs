namespace Wakeline.Game.Scenes.Race;

/// <summary>
/// One course look as data: the sky, clouds, fog and ambient light it puts in the render
/// settings, and the style (sun, water, colours) the course is built in.
/// </summary>
internal sealed record AtmospherePreset
{
    public required Color skyTop { get; init; }
    public required Color skyHorizon { get; init; }
    public required Color skyBottom { get; init; }
    public required float cloudCover { get; init; }
    public required Color cloudColor { get; init; }
    public required Vector2 cloudWind { get; init; }
    public required Color fogColor { get; init; }
    public required float fogDensity { get; init; }
    public required Color ambientSky { get; init; }
    public required Color ambientGround { get; init; }
    public required float ambientIntensity { get; init; }
    public required float sunSize { get; init; }
    public required LookStyle style { get; init; }
}
