namespace Wakeline.Services.Exit;

/// <summary>The exit page's words and the apps it promotes, kept in DIR/exit.json.</summary>
public sealed record ExitPageSettings
{
    public string Title { get; init; } = "Leaving already?";
    public string Message { get; init; } = "Thanks for racing! Try one of our other games while the water is calm.";

    /// <summary>Package ids from apps.json, one button each on the page; unknown ids are left out.</summary>
    public string[] Promoted { get; init; } = ["com.wakeline.harbourhop", "com.wakeline.regatta"];
}
