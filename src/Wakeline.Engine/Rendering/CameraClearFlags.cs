namespace Wakeline.Engine.Rendering;

/// <summary>What a camera shows behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient with the sun (from <see cref="RenderSettings"/>).</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
