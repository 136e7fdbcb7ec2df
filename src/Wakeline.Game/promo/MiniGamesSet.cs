using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// One run of the cross-promotion set download: the games it takes, numbered as their files
/// are, and how many of their icons have arrived in this run. Only a run that is still the
/// newest and whose every icon arrived records its list in the saved game, so a failed run
/// followed by a retry never adds up to a set that is not all in the cache.
/// </summary>
public sealed class MiniGamesSet
{
    readonly List<string> _packages;
    readonly Func<MiniGamesSet, bool> _isNewest;
    int _running;
    bool _allStarted;

    MiniGamesSet(List<string> packages, int version, Func<MiniGamesSet, bool> isNewest)
    {
        _packages = packages;
        Version = version;
        _isNewest = isNewest;
    }

    /// <summary>The package ids in file order: the game at position i has "AD" + i + ".jpg" and its icon.</summary>
    public IReadOnlyList<string> Packages => _packages;

    public int Version { get; }

    /// <summary>Icons of this run that have arrived.</summary>
    public int count { get; private set; }

    /// <summary>True until every game of the run has started and each one's downloads have ended.</summary>
    public bool isDownloading => !_allStarted || _running > 0;

    /// <summary>
    /// The set the configuration names: its games in order, up to <see cref="PromoFiles.MaxSetGames"/>,
    /// leaving out (with a log line) any whose short name would not be a plain part of a link.
    /// </summary>
    public static MiniGamesSet Take(MiniMoreGames config, Func<MiniGamesSet, bool> isNewest)
    {
        ArgumentNullException.ThrowIfNull(config);
        var packages = new List<string>();
        foreach (var package in config.miniGamesPkg)
        {
            if (packages.Count == PromoFiles.MaxSetGames)
            {
                Log.Debug($"promo: set holds more than {PromoFiles.MaxSetGames} games; the rest are left out");
                break;
            }
            if (IsPlainName(ShortName(package ?? "")))
                packages.Add(package!);
            else
                Log.Debug($"promo: set game \"{package}\" left out: its short name is no plain name");
        }
        return new MiniGamesSet(packages, config.version, isNewest);
    }

    /// <summary>The last dot-separated part of a package id; an id without a dot is its own.</summary>
    public static string ShortName(string package) => package[(package.LastIndexOf('.') + 1)..];

    /// <summary>Letters, digits, '_' and '-' only: a name that cannot change where a link points.</summary>
    public static bool IsPlainName(string name)
    {
        if (name.Length == 0)
            return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                return false;
        return true;
    }

    /// <summary>No more games of this run will start (all did, or a newer run took over).</summary>
    public void AllStarted() => _allStarted = true;

    /// <summary>A game's downloads have begun.</summary>
    public void GameStarted() => _running++;

    /// <summary>A game's downloads have ended, whether its icon arrived or not.</summary>
    public void GameEnded() => _running--;

    /// <summary>One more icon of this run is in the cache; the last one records the set.</summary>
    public void IconArrived()
    {
        count++;
        if (count != _packages.Count || !_isNewest(this))
            return;
        if (GameDataHandler.Instance?.GameData is not { } data)
        {
            Log.Debug("promo: set cached, but there is no saved game to record it in");
            return;
        }
        data.miniMoregames = new List<string>(_packages);
        data.miniMoregamesVersion = Version;
        Log.Debug($"promo: set of {_packages.Count} games cached (version {Version})");
    }
}
