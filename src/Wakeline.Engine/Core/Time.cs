/*
 * Reads the current engine's clock afresh on each access, so values follow a change of engine;
 * without an engine the clock-backed members throw.
 */
namespace Wakeline.Engine.Core;

/// <summary>The current engine's clock, the way game code reads it.</summary>
public static class Time
{
    static Clock C => Runtime.Current.Clock;

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float time => (float)C.time;
    public static double timeAsDouble => C.time;
    public static float unscaledTime => (float)C.unscaledTime;
    /// <summary>
    /// Same value as unscaledTime, so it moves only when the clock does.
    /// </summary>
    public static float realtimeSinceStartup => (float)C.unscaledTime;
    public static int frameCount => C.frameCount;
    public static float fixedDeltaTime => Physics.PhysicsWorld.FixedDeltaTime;

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value;
    }
}
