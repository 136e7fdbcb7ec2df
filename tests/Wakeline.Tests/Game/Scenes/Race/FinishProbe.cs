using Wakeline.Engine.Physics;

namespace Wakeline.Tests.Game.Scenes.Race;

/// <summary>Notes every collider entering the finish, with the physics step it happened in.</summary>
public sealed class FinishProbe : Component
{
    public readonly List<(string Tag, int Step, float Front)> entries = new();

    protected internal override void OnTriggerEnter(Collider other) =>
        entries.Add((other.tag, Runtime.Current.Physics.StepCount, other.WorldBounds().Max.X));
}
