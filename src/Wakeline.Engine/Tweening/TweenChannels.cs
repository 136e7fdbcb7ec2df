namespace Wakeline.Engine.Tweening;

/// <summary>
/// The properties a tween drives. A starting tween takes these over from older running tweens of
/// its object, so two moves of the same axis never fight while an x move and a y move coexist.
/// </summary>
[Flags]
internal enum TweenChannels
{
    None = 0,
    PositionX = 1 << 0,
    PositionY = 1 << 1,
    PositionZ = 1 << 2,
    ScaleX = 1 << 3,
    ScaleY = 1 << 4,
    ScaleZ = 1 << 5,
    Rotation = 1 << 6,
    Alpha = 1 << 7,
    Position = PositionX | PositionY | PositionZ,
    Scale = ScaleX | ScaleY | ScaleZ,
}
