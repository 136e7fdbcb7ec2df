/*
 * Maps group names, which the command line matches without regard to case, to the methods that
 * measure them.
 */
namespace Wakeline.Bench;

/// <summary>A group of figures measured together.</summary>
public sealed record Bench(string Group, Func<IEnumerable<(string Name, double Value, string Unit)>> Run);

public static class Benches
{
    /// <summary>
    /// Groups run in this order in one process, so static state such as Log.KeepHistory carries
    /// over to the next.
    /// </summary>
    public static readonly Bench[] All =
    [
        new("tick", TickBench.Run),
        new("startup", StartupBench.Run),
        new("frame", FrameBench.Run),
        new("sceneload", SceneLoadBench.Run),
        new("race", RaceBench.Run),
        new("services", ServicesBench.Run),
        new("ads", AdsBench.Run),
        new("notifications", NotificationBench.Run),
        new("text", TextBench.Run),
        new("promo", PromoBench.Run),
    ];
}
