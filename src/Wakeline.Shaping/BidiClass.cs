namespace Wakeline.Shaping;

/// <summary>The bidirectional character types the line resolver tells apart.</summary>
internal enum BidiClass : byte
{
    /// <summary>Left-to-right letter.</summary>
    L,
    /// <summary>Right-to-left letter (Hebrew).</summary>
    R,
    /// <summary>Arabic letter.</summary>
    AL,
    /// <summary>European number.</summary>
    EN,
    /// <summary>European number separator (+ -).</summary>
    ES,
    /// <summary>European number terminator (currency, %, #).</summary>
    ET,
    /// <summary>Arabic number.</summary>
    AN,
    /// <summary>Common number separator (, . : /).</summary>
    CS,
    /// <summary>Non-spacing mark: takes the type of the character before it.</summary>
    NSM,
    /// <summary>White space.</summary>
    WS,
    /// <summary>Other neutral.</summary>
    ON,
}
