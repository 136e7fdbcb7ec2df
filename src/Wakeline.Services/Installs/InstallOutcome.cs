namespace Wakeline.Services.Installs;

/// <summary>What became of one install report.</summary>
enum InstallOutcome
{
    Counted,

    /// <summary>The counter keeps as many games as it may; a new one is refused, no old one dropped.</summary>
    Full,

    /// <summary>The counts could not be written (a full disk): nothing was counted.</summary>
    NotSaved,
}
