namespace Wakeline.Engine.Core;

/// <summary>
/// The engine's time, read once per tick and frozen for the whole tick. Every tick is exactly
/// <see cref="TickSeconds"/> of unscaled time, so a run is the same on every machine.
/// </summary>
public sealed class Clock
{
    public const float TickSeconds = 1f / 60f;

    float _timeScale = 1f;

    /// <summary>Game time since start (stops while the time scale is 0).</summary>
    public double time { get; private set; }
    public float deltaTime { get; private set; }
    public double unscaledTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance()
    {
        frameCount++;
        unscaledDeltaTime = TickSeconds;
        unscaledTime += TickSeconds;
        deltaTime = TickSeconds * _timeScale;
        time += deltaTime;
    }
}
