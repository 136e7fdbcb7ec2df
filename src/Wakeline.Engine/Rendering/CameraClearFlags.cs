using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Engine.Rendering;

/// <summary>What a camera shows behind the scene.</summary>
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "The camera setting's name as scenes and scripts write it (clearFlags)")]
public enum CameraClearFlags
{
    /// <summary>The sky gradient with the sun (from <see cref="RenderSettings"/>).</summary>
    Skybox,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
