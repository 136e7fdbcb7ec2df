using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Wakeline.Services.Data;

/// <summary>
/// A JSON file of the server's folder, read afresh at every request so a tester's edit counts at
/// once. A damaged file is reported once for each new damage, not at every request.
/// </summary>
sealed class JsonFile<T>(string path, int cap, ILogger log) where T : class
{
    readonly Lock _gate = new();
    string? _lastProblem;

    public string Path { get; } = path;

    /// <summary>The file's value; null when it is missing or damaged (Damaged says which).</summary>
    public async Task<(T? Value, bool Damaged)> ReadAsync(CancellationToken ct)
    {
        string? problem;
        T? value = null;
        try
        {
            byte[]? bytes = await DataFiles.ReadAsync(Path, cap, ct);
            if (bytes is null)
                return (null, false);
            value = JsonSerializer.Deserialize<T>(DataFiles.WithoutByteOrderMark(bytes), Json.Options);
            problem = value is null ? "it holds null" : null;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
        }
        Report(problem);
        return problem is null ? (value, false) : (null, true);
    }

    void Report(string? problem)
    {
        lock (_gate)
        {
            if (problem == _lastProblem)
                return;
            if (problem is not null)
                log.Damaged(Path, problem);
            else
                log.ReadsWellAgain(Path);
            _lastProblem = problem;
        }
    }
}
