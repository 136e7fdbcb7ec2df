namespace Wakeline.Desktop.Rendering;

/// <summary>The parts of a drawn frame that <see cref="FrameProfile"/> times separately.</summary>
public enum FramePass
{
    /// <summary>The engine's step before drawing (the bench's own share).</summary>
    Tick,
    /// <summary>Clearing the window.</summary>
    Clear,
    /// <summary>Gathering the scene, animating meshes on the CPU.</summary>
    Prepare,
    Sky,
    Water,
    Opaque,
    Transparent,
    Sprites,
    /// <summary>Smoothing the edges of solid geometry.</summary>
    Smooth,
    Ui,
    /// <summary>Swapping the buffers and polling the window.</summary>
    Present,
}
