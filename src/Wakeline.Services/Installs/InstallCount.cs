namespace Wakeline.Services.Installs;

/// <summary>The counter's answer to one report: the game and its count after it.</summary>
sealed record InstallCount(string Gamesid, long Count);
