using Microsoft.Extensions.Hosting;

namespace Wakeline.Services;

/// <summary>
/// A host lifetime that leaves the process's signals alone: inside the game, Ctrl-C belongs to
/// the game, and the standalone program handles its own signals.
/// </summary>
sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
