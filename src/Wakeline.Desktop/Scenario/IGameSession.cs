namespace Wakeline.Desktop.Scenario;

/// <summary>A running game that a scenario drives one fixed step at a time.</summary>
public interface IGameSession
{
    Runtime Runtime { get; }

    /// <summary>Load the first scene if that has not happened yet.</summary>
    void EnsureStarted();

    /// <summary>One tick of the game, and a drawn frame when there is a window.</summary>
    void Step();

    bool Windowed { get; }

    /// <summary>Write a PNG of the current frame (windowed runs).</summary>
    void Screenshot(string path);

    /// <summary>The object that would receive a pointer press at a canvas point, or null.</summary>
    GameObject? PointerTarget(System.Numerics.Vector2 canvasPoint);

    /// <summary>Whatever lies on top at a canvas point, taking input or not (for failure messages).</summary>
    GameObject? TopmostAt(System.Numerics.Vector2 canvasPoint);
}
