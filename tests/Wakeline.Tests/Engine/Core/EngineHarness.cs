namespace Wakeline.Tests.Engine.Core;

/// <summary>A fresh engine for one test, with a few named scenes built from lambdas.</summary>
public sealed class EngineHarness : TestStage
{
    public override Runtime Rt { get; }

    public EngineHarness(params (string Name, Action Build)[] scenes)
    {
        Rt = new Runtime();
        foreach (var (name, build) in scenes)
            Rt.Scenes.Registry.Register(name, build);
        if (scenes.Length == 0)
            Rt.Scenes.Registry.Register("Empty", () => { });
    }

    public void Start(string scene) => Rt.LoadFirstScene(scene);
}
