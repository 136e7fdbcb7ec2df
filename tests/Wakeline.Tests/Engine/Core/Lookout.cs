namespace Wakeline.Tests.Engine.Core;

/// <summary>A published test controller that notes what was published when its Awake and OnDestroy ran.</summary>
[PublishedOnWake]
public sealed class Lookout : Component
{
    public static Lookout? Instance => LiveInstance<Lookout>.Find();

    public Lookout? PublishedAtAwake;
    public Lookout? PublishedAtDestroy;
    public bool DestroyRan;

    protected internal override void Awake() => PublishedAtAwake = LiveInstance<Lookout>.Published;

    protected internal override void OnDestroy()
    {
        DestroyRan = true;
        PublishedAtDestroy = LiveInstance<Lookout>.Published;
    }
}
