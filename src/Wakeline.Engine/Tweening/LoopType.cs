namespace Wakeline.Engine.Tweening;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopType
{
    /// <summary>Stop exactly on the end value and call onComplete once.</summary>
    none,
    /// <summary>Jump back to the start and run again, forever.</summary>
    loop,
    /// <summary>Run back to the start, then forward again, forever.</summary>
    pingPong,
}
