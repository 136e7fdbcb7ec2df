using System.Text.Json;
using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;

namespace Wakeline.Services.Installs;

/// <summary>
/// The maker's install counter: how many installations of each game have reported in, kept in
/// DIR/installcounts.json as {"gamesid": count} and read at every request, so a tester's edit
/// counts and a restart loses nothing. One report at a time changes the file. A damaged file is
/// set aside under another name, kept for whoever wants to look, and counting starts again.
/// </summary>
sealed class InstallCounter(ServicesData data, ILogger<InstallCounter> log) : IDisposable
{
    public const int MaxGames = 10_000;
    public const int MaxIdLength = 100;

    // 10 000 ids of 100 characters with their counts, indented, fit well inside.
    const int Cap = 4 * 1024 * 1024;

    readonly JsonFile<Dictionary<string, long>> _file = new(data.InstallCountsFile, Cap, log);
    readonly SemaphoreSlim _gate = new(1, 1);

    /// <summary>A game id as the games send them: letters, digits, dots and underscores.</summary>
    public static bool IsGameId(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxIdLength)
            return false;
        foreach (char c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_'))
                return false;
        return true;
    }

    /// <summary>Count one install of <paramref name="gameId"/>; its count after it.</summary>
    public async Task<(InstallOutcome Outcome, long Count)> CountAsync(string gameId, CancellationToken ct)
    {
        await _gate.WaitAsync(ct);
        try
        {
            if (await LoadAsync(ct) is not { } counts)
                return (InstallOutcome.NotSaved, 0);
            counts.TryGetValue(gameId, out long count);
            if (count == 0 && counts.Count >= MaxGames)
                return (InstallOutcome.Full, 0);
            counts[gameId] = count + 1;
            try
            {
                data.Write(_file.Path, JsonSerializer.Serialize(counts, Json.Options) + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.CannotServe(_file.Path, e.Message);
                return (InstallOutcome.NotSaved, count);
            }
            return (InstallOutcome.Counted, count + 1);
        }
        finally
        {
            _gate.Release();
        }
    }

    /// <summary>Every game's count.</summary>
    public async Task<Dictionary<string, long>> AllAsync(CancellationToken ct)
    {
        await _gate.WaitAsync(ct);
        try
        {
            return await LoadAsync(ct) ?? new(StringComparer.Ordinal);
        }
        finally
        {
            _gate.Release();
        }
    }

    public void Dispose() => _gate.Dispose();

    // The counts; empty once a damaged file is set aside; null while a damaged one cannot be moved, so it is never written over.
    async Task<Dictionary<string, long>?> LoadAsync(CancellationToken ct)
    {
        var (counts, damaged) = await _file.ReadAsync(ct);
        string? problem = damaged ? "it does not read as counts" : counts is null ? null : Problem(counts);
        if (problem is null)
            return counts is null ? new(StringComparer.Ordinal) : new(counts, StringComparer.Ordinal);
        return SetAside(problem) ? new(StringComparer.Ordinal) : null;
    }

    // A hand edit can leave good JSON that is no table of counts; it is set aside whole rather than trimmed.
    static string? Problem(Dictionary<string, long> counts)
    {
        if (counts.Count > MaxGames)
            return $"it holds more than {MaxGames} games";
        foreach (var (id, count) in counts)
            if (!IsGameId(id) || count < 0)
                return $"\"{(id.Length > 40 ? id[..40] + "..." : id)}\": {count} is no game's count";
        return null;
    }

    bool SetAside(string problem)
    {
        for (int n = 1; ; n++)
        {
            string aside = n == 1 ? _file.Path + ".damaged" : $"{_file.Path}.damaged.{n}";
            if (File.Exists(aside) || Directory.Exists(aside))
                continue;
            try
            {
                File.Move(_file.Path, aside);
                log.SetAside(_file.Path, problem, aside);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.CannotServe(_file.Path, e.Message);
                return false;
            }
        }
    }
}
