namespace Wakeline.Desktop.Hosting;

/// <summary>What the fixed-step loop needs of a window.</summary>
public interface IFrameHost
{
    /// <summary>The window was closed or the game asked to quit.</summary>
    bool ShouldStop { get; }

    /// <summary>Hand what the window last heard (pointer, keys, pad) to the engine.</summary>
    void ReadInput();

    /// <summary>Ask the window system for new events; drawing a frame does this too.</summary>
    void PollEvents();

    /// <summary>Draw and present one frame.</summary>
    void Draw();
}
