using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Wakeline.Shaping;

namespace Wakeline.Tests.Shaping;

/// <summary>
/// The test process measures text with the shaper from its start, as the game does, so that no
/// test sees the measures change under it when a test beside it installs the game's systems.
/// </summary>
internal static class ShapedMeasuresFromTheStart
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "the test process's own set-up, before any test runs")]
    internal static void Install() => TextMetrics.Loader = ShapedTextMetrics.TryLoad;
}
