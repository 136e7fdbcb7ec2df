using Dispatcher = Wakeline.Game.Services.MainThread;

namespace Wakeline.Tests.Game.Services;

/// <summary>Work posted before the dispatcher starts belongs to no one yet: its start drops it.</summary>
public sealed class DispatcherStartTests : IDisposable
{
    readonly HeadlessGame _game = new("dispatch-start", seed: 1);
    readonly List<string> _ran = new();

    public DispatcherStartTests() =>
        _game.Rt.Scenes.Registry.Register("Dispatch", () => new GameObject("Services").AddComponent<Dispatcher>());

    void Post(bool withArgument, string name)
    {
        if (withArgument)
            Dispatcher.Call(p => _ran.Add((string)p!), name);
        else
            Dispatcher.Call(() => _ran.Add(name));
    }

    // Before its scene loads, and after it woke but before its first frame started it.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Work_posted_before_the_dispatcher_starts_is_dropped(bool withArgument, bool dispatcherAwake)
    {
        if (dispatcherAwake)
            _game.Rt.LoadFirstScene("Dispatch");
        Post(withArgument, "before the start");
        if (!dispatcherAwake)
            _game.Rt.LoadFirstScene("Dispatch");
        _game.Frames(2);
        Assert.Equal(0, Dispatcher.Pending);

        Post(withArgument, "after the start");
        _game.Frames(2);
        Assert.Equal(["after the start"], _ran);
    }

    public void Dispose() => _game.Dispose();
}
