namespace Wakeline.Desktop.Scenario;

/// <summary>
/// One row of the scenario grammar: the command's name (and the word after it, where the
/// command has kinds: "a|b" for several that share the row), its arguments, its help line, what
/// it does, whether it may run before the first scene is built, and whether it is an expectation.
/// </summary>
public sealed record ScenarioVerb(
    string Name,
    string? Kind,
    ScriptArg[] Args,
    string Help,
    Action<ScenarioRunner, ScenarioCommand> Run,
    bool BeforeStart = false,
    bool Expectation = false)
{
    public bool Takes(string kind) => Kind is not null && Array.IndexOf(Kind.Split('|'), kind) >= 0;

    /// <summary>The row as the help shows it: "waitfor field TYPE.MEMBER OP VALUE [within SECONDS]".</summary>
    public string Usage
    {
        get
        {
            var parts = new List<string> { Name };
            if (Kind is not null)
                parts.Add(Kind);
            foreach (var a in Args)
                parts.Add(a.Kind switch
                {
                    ArgKind.Within => "[within SECONDS]",
                    ArgKind.Rest => $"[{a.Name} ...]",
                    _ => a.Name,
                });
            return string.Join(' ', parts);
        }
    }
}
