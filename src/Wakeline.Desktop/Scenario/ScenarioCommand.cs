namespace Wakeline.Desktop.Scenario;

/// <summary>One line of a scenario: its verb, its arguments, where it stood and the grammar row it follows.</summary>
public sealed record ScenarioCommand(int Line, string Verb, IReadOnlyList<string> Args, ScenarioVerb Row)
{
    public string Arg(int i) => Args[i];
    public override string ToString() => Verb + (Args.Count > 0 ? " " + string.Join(' ', Args) : "");
}
