namespace Wakeline.Bench;

/// <summary>Rendered frame times under a real window; filled in once the window host exists.</summary>
public static class FrameBench
{
    public static IEnumerable<(string, double, string)> Run()
    {
        yield break;
    }
}
