namespace Wakeline.Services;

/// <summary>A services server whose port is taken and whose web stack is still starting.</summary>
public sealed class PendingServices : IAsyncDisposable
{
    internal PendingServices(string baseUrl, Task<RunningServices> started)
    {
        BaseUrl = baseUrl;
        Started = started;
    }

    /// <summary>The server's base address, without a trailing slash; known before it answers.</summary>
    public string BaseUrl { get; }

    /// <summary>Ends when the server answers, or with the reason it could not start.</summary>
    public Task<RunningServices> Started { get; }

    /// <summary>Stop it, waiting for the start first if it is still under way.</summary>
    public async ValueTask DisposeAsync()
    {
        RunningServices running;
        try
        {
            running = await Started;
        }
        catch
        {
            return; // it never answered; its start already said why
        }
        await running.DisposeAsync();
    }
}
