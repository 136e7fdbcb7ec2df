namespace Wakeline.Services;

/// <summary>One line of the server's log; a problem is something a tester should look at.</summary>
public readonly record struct ServicesLogLine(bool IsProblem, string Text);
