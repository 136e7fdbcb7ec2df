namespace Wakeline.Engine.Core;

/// <summary>A requested scene load; done once the new scene has been built.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    public bool isDone { get; private set; }
    public float progress => isDone ? 1f : 0f;

    internal void Complete() => isDone = true;
}
