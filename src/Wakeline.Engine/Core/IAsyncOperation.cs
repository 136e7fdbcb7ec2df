namespace Wakeline.Engine.Core;

/// <summary>
/// Something a routine can wait for: a web request, a download, a video preparing.
/// <see cref="isDone"/> only changes on the main thread, so a routine sees it flip between ticks.
/// </summary>
public interface IAsyncOperation
{
    bool isDone { get; }
}
