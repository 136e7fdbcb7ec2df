namespace Wakeline.Tests.Engine.Video;

/// <summary>
/// Video player tests drive a whole engine, whose clock and main-thread queue are process-wide,
/// so they run on their own rather than beside other tests.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class VideoRuntimeCollection
{
    public const string Name = "video player on an engine";
}
