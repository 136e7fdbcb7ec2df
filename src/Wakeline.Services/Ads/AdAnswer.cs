namespace Wakeline.Services.Ads;

/// <summary>A filled load: the ad and the game it promotes.</summary>
public sealed record AdAnswer(string Id, string Kind, AdAnswerGame Game, string Picture, string Cta, double SkipSeconds, double LengthSeconds);

/// <summary>The promoted game as an ad names it.</summary>
public sealed record AdAnswerGame(string PackageId, string Name, string Tagline, string Colour);
