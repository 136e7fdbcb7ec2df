using Wakeline.Engine.Core;
using Wakeline.Engine.Diagnostics;

namespace Wakeline.Tests.Engine;

/// <summary>A fresh engine for one test, with a few named scenes built from lambdas.</summary>
public sealed class EngineHarness
{
    public Runtime Rt { get; }

    public EngineHarness(params (string Name, Action Build)[] scenes)
    {
        Log.ClearHistory();
        Rt = new Runtime();
        foreach (var (name, build) in scenes)
            Rt.Scenes.Registry.Register(name, build);
        if (scenes.Length == 0)
            Rt.Scenes.Registry.Register("Empty", () => { });
    }

    public void Start(string scene) => Rt.LoadFirstScene(scene);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
            Rt.Tick();
    }

    /// <summary>Run whole ticks covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * 60.0));
}
