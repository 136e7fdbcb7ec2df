namespace Wakeline.Game.Core;

/// <summary>Carries its object across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
