using Wakeline.Engine.Core;

namespace Wakeline.Game.UI;

/// <summary>
/// An attention animation that begins when the object starts and begins afresh each time it is
/// enabled again after that; what it holds while disabled is each animation's own.
/// </summary>
public abstract class AttentionLoop : Component
{
    bool _started;

    protected override void Start()
    {
        _started = true;
        Begin();
    }

    protected override void OnEnable()
    {
        if (_started)
            Begin();
    }

    /// <summary>Put the animation at its first step and set it going.</summary>
    protected abstract void Begin();
}
