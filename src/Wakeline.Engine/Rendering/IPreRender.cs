namespace Wakeline.Engine.Rendering;

/// <summary>
/// A component with work that only matters when a picture is drawn (rebuilding an animated
/// mesh). The renderer calls it once before each frame; headless runs never pay for it.
/// Register with <see cref="RenderWorld.RegisterPreRender"/> while enabled.
/// </summary>
public interface IPreRender
{
    void OnPreRender();
}
