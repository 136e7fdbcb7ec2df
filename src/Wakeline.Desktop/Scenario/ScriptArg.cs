namespace Wakeline.Desktop.Scenario;

/// <summary>What an argument of a scenario command must be, checked before anything runs.</summary>
public enum ArgKind
{
    /// <summary>Any token.</summary>
    Text,
    /// <summary>Seconds of game time, 0 to <see cref="ScenarioLimits.MaxSeconds"/>.</summary>
    Seconds,
    /// <summary>A count of frames, 0 to <see cref="ScenarioLimits.MaxFrames"/>.</summary>
    Frames,
    /// <summary>A whole number that fits a stored integer.</summary>
    Whole,
    /// <summary>A key name <see cref="KeyNames"/> knows.</summary>
    Key,
    /// <summary>One of == != &lt; &lt;= &gt; &gt;=.</summary>
    Op,
    /// <summary>TYPE.MEMBER.</summary>
    Member,
    /// <summary>An optional "within SECONDS" at the end.</summary>
    Within,
    /// <summary>Any number of tokens, none included, at the end.</summary>
    Rest,
}

/// <summary>One argument of a scenario command: its name in the help, and its kind.</summary>
public readonly record struct ScriptArg(string Name, ArgKind Kind = ArgKind.Text);
