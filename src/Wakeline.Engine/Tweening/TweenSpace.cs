namespace Wakeline.Engine.Tweening;

/// <summary>Which coordinates a move or rotation works in.</summary>
internal enum TweenSpace
{
    World,
    Local,
    /// <summary>A UI rectangle's anchored position (canvas units from its anchors).</summary>
    Anchored,
}
