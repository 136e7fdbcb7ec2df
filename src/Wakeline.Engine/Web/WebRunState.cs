namespace Wakeline.Engine.Web;

/// <summary>
/// What one run's web layer holds: the folder its file links may reach and its requests in
/// flight. A request takes it when it is sent, so its worker counts out where it counted in.
/// </summary>
internal sealed class WebRunState
{
    public volatile string? FileRoot;
    public int InFlight;

    public static WebRunState Current => RunState.Current.Get<WebRunState>();

    /// <summary>The current run's state with one more request counted in.</summary>
    public static WebRunState Began()
    {
        var run = Current;
        Interlocked.Increment(ref run.InFlight);
        return run;
    }

    public void Ended() => Interlocked.Decrement(ref InFlight);
}
