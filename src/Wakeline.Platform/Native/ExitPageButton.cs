namespace Wakeline.Platform.Native;

/// <summary>One button of the exit page: what it answers and what it says.</summary>
public sealed record ExitPageButton(string Answer, string Label);
