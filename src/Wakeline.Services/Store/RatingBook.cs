using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;

namespace Wakeline.Services.Store;

/// <summary>
/// Players' star ratings of the maker's apps, kept in DIR/ratings.json as
/// {"packageId": {"account": stars}}: one rating per player and app, which a later one replaces.
/// A damaged file is never written over, so a hand edit gone wrong loses nobody's rating.
/// </summary>
sealed class RatingBook(ServicesData data, ILogger<RatingBook> log) : IDisposable
{
    public const int MinStars = 1;
    public const int MaxStars = 5;

    /// <summary>Players an app keeps ratings of; past it new players are refused, never old ones dropped.</summary>
    public const int MaxPlayersPerApp = 10_000;

    const int Cap = 4 * 1024 * 1024;
    const int MinAccountLength = 8;
    const int MaxAccountLength = 64;

    readonly JsonFile<Dictionary<string, Dictionary<string, int>>> _file = new(data.RatingsFile, Cap, log);
    readonly SemaphoreSlim _writing = new(1, 1);

    /// <summary>The app's ratings; null when the file is damaged (logged once).</summary>
    public async Task<RatingSummary?> SummaryAsync(string packageId, string? account, CancellationToken ct)
    {
        var (all, damaged) = await _file.ReadAsync(ct);
        return damaged ? null : Summary(all?.GetValueOrDefault(packageId), account);
    }

    /// <summary>Keep <paramref name="account"/>'s rating of the app; the summary after it, or why not.</summary>
    public async Task<(RatingOutcome Outcome, RatingSummary? Summary)> RateAsync(string packageId, string account, int stars, CancellationToken ct)
    {
        await _writing.WaitAsync(ct);
        try
        {
            var (all, damaged) = await _file.ReadAsync(ct);
            if (damaged)
                return (RatingOutcome.Damaged, null);
            all ??= new(StringComparer.Ordinal);
            if (!all.TryGetValue(packageId, out var app) || app is null)
                all[packageId] = app = new(StringComparer.Ordinal);
            if (!app.ContainsKey(account) && app.Count >= MaxPlayersPerApp)
                return (RatingOutcome.Full, null);
            app[account] = stars;
            data.Write(_file.Path, System.Text.Json.JsonSerializer.Serialize(all, Json.Options) + "\n");
            return (RatingOutcome.Kept, Summary(app, account));
        }
        finally
        {
            _writing.Release();
        }
    }

    public void Dispose() => _writing.Dispose();

    public static bool IsStars(int stars) => stars is >= MinStars and <= MaxStars;

    /// <summary>A player's store account as devices make them: letters, digits and dashes.</summary>
    public static bool IsAccount(string? account)
    {
        if (account is null || account.Length is < MinAccountLength or > MaxAccountLength)
            return false;
        foreach (char c in account)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-'))
                return false;
        return true;
    }

    static RatingSummary Summary(Dictionary<string, int>? app, string? account)
    {
        if (app is null)
            return new RatingSummary(0, 0, 0);
        long sum = 0;
        int count = 0;
        foreach (int stars in app.Values)
        {
            // A hand-edited value out of range is not a rating.
            if (!IsStars(stars))
                continue;
            sum += stars;
            count++;
        }
        int own = account is not null && app.TryGetValue(account, out int s) && IsStars(s) ? s : 0;
        return new RatingSummary(count == 0 ? 0 : Math.Round((double)sum / count, 1), count, own);
    }
}
