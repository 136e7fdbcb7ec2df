namespace Wakeline.Desktop.Scenario;

/// <summary>
/// The largest waits a script may ask for. An hour of game time is longer than any page or race
/// needs, and a number past it is a typing slip that would otherwise run until killed.
/// </summary>
public static class ScenarioLimits
{
    public const double MaxSeconds = 3600;
    public const int MaxFrames = 216_000;
    /// <summary>How much of a bad token a message shows.</summary>
    public const int ShownTokenLength = 60;
}
