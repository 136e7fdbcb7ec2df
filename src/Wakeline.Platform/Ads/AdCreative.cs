using Wakeline.Engine.Graphics;

namespace Wakeline.Platform.Ads;

/// <summary>The game an ad promotes, as the ad server describes it.</summary>
public sealed record AdGame(string PackageId, string Name, string Tagline, Color Colour);

/// <summary>
/// One loaded ad, ready to show: what the server chose (the game, its call to action, how long it
/// runs, when it may be skipped) and its picture, already downloaded and decoded. The call to
/// action is the server's words, empty where it gave none (the screen then says its own).
/// </summary>
public sealed record AdCreative(string Id, AdUnit Unit, AdGame Game, string Cta, float SkipSeconds, float LengthSeconds, Texture2D Picture);
