namespace Wakeline.Services.Faults;

/// <summary>The hostile answers a route can be told to give.</summary>
public enum Fault
{
    /// <summary>An HTML error page with status 500.</summary>
    Html500,
    /// <summary>Status 200 and JSON that breaks off.</summary>
    Malformed,
    /// <summary>A 50 MB body.</summary>
    Huge,
    /// <summary>No answer for 30 s, then the real one.</summary>
    Stall,
    /// <summary>The connection is dropped.</summary>
    Reset,
    /// <summary>The real answer at one byte per 100 ms.</summary>
    Trickle,
}
