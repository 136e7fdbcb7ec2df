using Microsoft.Extensions.Logging;
using Wakeline.Services.Data;
using Wakeline.Services.Store;
using Wakeline.Services.Texts;

namespace Wakeline.Services.Ads;

/// <summary>
/// The ad server's memory: DIR/ads.json read at every load, where the scripted sequence stands,
/// which game the next ad promotes, and the load requests seen so far (the last
/// <see cref="MaxKept"/>) for testers to watch the game's walk from outside.
/// </summary>
sealed class AdBook(ServicesData data, AppCatalog catalog, TimeProvider clock, ILogger log)
{
    public const int MaxKept = 1000;

    /// <summary>The game's own entry of apps.json: it is never advertised to itself.</summary>
    public const string OwnGame = DefaultApps.OwnGame;

    /// <summary>What a creative's button says.</summary>
    public const string CallToAction = "INSTALL";

    const int Cap = 64 * 1024;

    readonly JsonFile<AdSettings> _file = new(data.AdsFile, Cap, log);
    readonly Lock _gate = new();
    readonly Queue<AdRequestRecord> _requests = new();
    bool[]? _sequence;
    int _used;
    long _loads;

    /// <summary>The settings now; defaults when ads.json is missing or damaged (the damage is logged).</summary>
    public async Task<AdSettings> SettingsAsync(CancellationToken ct) => ((await _file.ReadAsync(ct)).Value ?? new AdSettings()).Bounded();

    /// <summary>Decide one load request and record it; null is no fill. The creative's words are in <paramref name="language"/>.</summary>
    public async Task<(AdSettings Settings, AdAnswer? Ad)> LoadAsync(string unit, string placement, string app, int language, CancellationToken ct)
    {
        var settings = await SettingsAsync(ct);
        var games = Promoted(await catalog.AllAsync(ct), settings.Promoted);
        AdAnswer? answer = null;
        lock (_gate)
        {
            long n = ++_loads;
            bool fill = NextFill(settings) && games.Count > 0;
            if (fill)
            {
                var game = games[(int)((n - 1) % games.Count)];
                bool rewarded = unit == "rewarded";
                answer = new AdAnswer($"{unit}-{n}", unit,
                    new AdAnswerGame(game.PackageId, game.Name, ServerTexts.Say(game.Description, language), game.Colour),
                    $"/ads/pictures/{game.PackageId}.png", ServerTexts.Say(CallToAction, language), settings.InterstitialSkipSeconds,
                    rewarded ? settings.RewardedSeconds : Math.Max(settings.InterstitialSkipSeconds, settings.RewardedSeconds));
            }
            _requests.Enqueue(new AdRequestRecord(unit, placement, app, fill, clock.GetUtcNow()));
            while (_requests.Count > MaxKept)
                _requests.Dequeue();
        }
        return (settings, answer);
    }

    /// <summary>The load requests seen so far, oldest first.</summary>
    public AdRequestRecord[] Requests()
    {
        lock (_gate)
            return _requests.ToArray();
    }

    /// <summary>The app of that package id when an ad may show it.</summary>
    public async Task<AppEntry?> PromotedAppAsync(string packageId, CancellationToken ct)
    {
        var settings = await SettingsAsync(ct);
        foreach (var app in Promoted(await catalog.AllAsync(ct), settings.Promoted))
            if (app.PackageId == packageId)
                return app;
        return null;
    }

    // A new sequence in ads.json starts from its first entry; the same one carries on.
    bool NextFill(AdSettings settings)
    {
        var seq = settings.Sequence;
        if (!SameSequence(seq, _sequence))
        {
            _sequence = seq is null ? null : (bool[])seq.Clone();
            _used = 0;
        }
        if (_sequence is not null && _used < _sequence.Length)
            return _sequence[_used++];
        return settings.Fill >= 1 || Random.Shared.NextDouble() < settings.Fill;
    }

    static bool SameSequence(bool[]? a, bool[]? b) =>
        a is null ? b is null : b is not null && a.AsSpan().SequenceEqual(b);

    static List<AppEntry> Promoted(AppEntry[]? apps, string[]? chosen)
    {
        var list = new List<AppEntry>();
        if (apps is null)
            return list;
        foreach (var app in apps)
        {
            if (app is null || !AppCatalog.IsPackageId(app.PackageId) || string.IsNullOrWhiteSpace(app.Name))
                continue;
            bool wanted = chosen is null ? app.PackageId != OwnGame : Array.IndexOf(chosen, app.PackageId) >= 0;
            if (wanted)
                list.Add(app);
        }
        return list;
    }
}
