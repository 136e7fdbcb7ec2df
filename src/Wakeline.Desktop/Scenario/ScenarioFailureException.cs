namespace Wakeline.Desktop.Scenario;

/// <summary>An expectation that did not hold, or a command that could not be carried out.</summary>
public sealed class ScenarioFailureException(string message) : Exception(message);
