namespace Wakeline.Engine.Rendering;

/// <summary>How a surface is shaded.</summary>
public enum MaterialKind
{
    /// <summary>Sun, sky ambient, a soft highlight and fog.</summary>
    Lit,
    /// <summary>Its colour as it is, still fogged (signs, painted markings).</summary>
    Unlit,
    /// <summary>The water shader: sky reflection, sun glint and foam from the surface's waves.</summary>
    Water,
    /// <summary>Glows: full colour, little fog (lamps, nitrous flames).</summary>
    Emissive,
    /// <summary>Lit and blended by alpha, drawn after everything opaque (glass, spray).</summary>
    Transparent,
}
