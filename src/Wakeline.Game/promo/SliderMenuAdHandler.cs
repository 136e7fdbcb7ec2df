using System.Collections;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

/// <summary>
/// The side icon and the full-screen slider of the maker's other games on a game page. Both offer
/// the cached games that are not installed (<see cref="pkgs"/>); the icon shows one of them at
/// random, and a click on it opens the slider at that game. The slider's close stands on the
/// back-key stack while it shows. Coming back to the game (from the store, say) looks again at
/// what is installed, so a game the player just installed leaves the icon and the slider.
/// </summary>
[PublishedOnWake]
public sealed class SliderMenuAdHandler : Component
{
    public static SliderMenuAdHandler? Instance => LiveInstance<SliderMenuAdHandler>.Find();

    /// <summary>The full-screen slider panel.</summary>
    public GameObject? SliderMenuAd;

    /// <summary>The side icon, with its image.</summary>
    public GameObject? SliderMenuAdIcon;

    /// <summary>The image of the icon that shows the game's icon picture.</summary>
    public Image? iconImage;

    /// <summary>Position in <see cref="pkgs"/> of the game the icon shows.</summary>
    public int iconIndex;

    /// <summary>The games offered: the cached ids that are not installed, in list order, once each.</summary>
    public List<string> pkgs = new();

    /// <summary>The slider's page dots; the first ones show, one per item.</summary>
    public List<Image> Dots = new();

    CallMethod? _closeEntry;
    Coroutine? _iconLoad;
    // The game the icon shows now (null while it is hidden), so it can be kept apart from the index.
    string? _iconGame;
    readonly List<string> _offer = new();
    // The cached set as last looked at, so a set that arrives while the page shows is seen.
    List<string>? _seenSet;
    int _seenVersion;

    static StackManager? Stack => OrvaneLibHandler_Orvane.Instance?.StackManager;

    /// <summary>The cached set's ids, as the saved game records them; null before a whole set arrived.</summary>
    public static List<string>? CachedGames => GameDataHandler.Instance?.GameData?.miniMoregames;

    protected override void Start()
    {
        ShowMenuAdIcon();
        InvokeRepeating(nameof(WatchCache), 1f, 1f);
    }

    /// <summary>Once a second: a cached set recorded since the last look is offered at once.</summary>
    public void WatchCache()
    {
        if (GameDataHandler.Instance?.GameData is { } data && (!ReferenceEquals(data.miniMoregames, _seenSet) || data.miniMoregamesVersion != _seenVersion))
            ShowMenuAdIcon();
    }

    /// <summary>
    /// Whether the icon and the slider may show: with the set switched on and a network, only
    /// the set of the configured version; otherwise any cached set that names a game.
    /// </summary>
    public static bool GateHolds()
    {
        var cached = CachedGames;
        if (cached is null)
            return false;
        var common = ServerDataHandler.Instance?.CommonData;
        if (PluginManager.Instance is { isInternetAvailable: true } && common is { MiniMoreGames.isEnabled: true })
            return GameDataHandler.Instance!.GameData!.miniMoregamesVersion == common.MiniMoreGames.version;
        return cached.Count > 0;
    }

    /// <summary>Offer the cached games that are not installed, and show one of them on the icon.</summary>
    public void ShowMenuAdIcon()
    {
        RefreshOffers();
        ShowRandomIcon();
    }

    /// <summary>Open the slider at the game it shows last, under the icon's gate.</summary>
    public void ShowMenuAdSlider()
    {
        if (!GateHolds())
            return;
        RefreshOffers();
        Open(SliderView_Orvane.Instance?.ShowingItem ?? 0);
    }

    /// <summary>The icon's button: the slider opens at the icon's game.</summary>
    public void OnIconClick()
    {
        RefreshOffers();
        if (pkgs.Count == 0)
        {
            ShowRandomIcon();
            return;
        }
        Open(iconIndex);
    }

    void Open(int item)
    {
        if (pkgs.Count == 0 || SliderMenuAd is null)
            return;
        SliderMenuAd.SetActive(true);
        if (SliderView_Orvane.Instance is { } view)
            view.ShowingItem = Math.Clamp(item, 0, pkgs.Count - 1);
        _closeEntry ??= new CallMethod { fun = OnSliderAdClose };
        Stack?.Push(_closeEntry);
    }

    /// <summary>The slider's close (its button and the back key): it hides, and the icon shows another game.</summary>
    public void OnSliderAdClose()
    {
        LeaveStack();
        SliderMenuAd?.SetActive(false);
        ShowRandomIcon();
    }

    /// <summary>Hide the icon.</summary>
    public void ShowMoreGamesSideOff()
    {
        StopIconLoad();
        SliderMenuAdIcon?.SetActive(false);
        _iconGame = null;
    }

    // Back in front (the store closed, the window came back): a game installed meanwhile leaves.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !RefreshOffers())
            return;
        if (SliderMenuAd is { activeSelf: true } && pkgs.Count == 0)
            OnSliderAdClose();
        else if (_iconGame is null || !pkgs.Contains(_iconGame))
            ShowRandomIcon();
    }

    // The scene going away takes the slider with it: its close must not stay on the stack.
    protected override void OnDisable()
    {
        StopIconLoad();
        LeaveStack();
    }

    // Only this slider's own entry leaves, wherever it stands, so another page's close is never dropped.
    void LeaveStack()
    {
        if (_closeEntry is not null && OrvaneLibHandler_Orvane.Instance is not null)
            Stack?.Remove(_closeEntry);
    }

    /// <summary>
    /// Work out the games on offer again: under the gate, the cached ids that are not installed;
    /// otherwise the ones offered so far, less those installed since. True when the offer changed,
    /// after the slider's items and the icon's index have followed it.
    /// </summary>
    public bool RefreshOffers()
    {
        var cached = CachedGames;
        _seenSet = cached;
        _seenVersion = GameDataHandler.Instance?.GameData?.miniMoregamesVersion ?? 0;
        var bridge = OrvaneLibHandler_Orvane.Instance;
        _offer.Clear();
        var source = GateHolds() ? cached! : pkgs;
        foreach (var id in source)
        {
            if (string.IsNullOrEmpty(id) || _offer.Contains(id) || CachedAt(id) < 0)
                continue;
            if (bridge is not null && bridge.IsGameAlreadyInstalled(id))
                continue;
            _offer.Add(id);
        }
        if (SameOffer())
            return false;
        pkgs.Clear();
        pkgs.AddRange(_offer);
        if (_iconGame is not null && pkgs.IndexOf(_iconGame) is var at and >= 0)
            iconIndex = at;
        SliderView_Orvane.Instance?.OffersChanged();
        return true;
    }

    /// <summary>
    /// Where <paramref name="id"/> stands in the cached set, whose files carry that position; -1
    /// when it is not there, or stands past the games a set can hold (a saved game edited by hand).
    /// </summary>
    public static int CachedAt(string id)
    {
        int at = CachedGames?.IndexOf(id) ?? -1;
        return at < PromoFiles.MaxSetGames ? at : -1;
    }

    bool SameOffer()
    {
        if (_offer.Count != pkgs.Count)
            return false;
        for (int i = 0; i < _offer.Count; i++)
            if (!string.Equals(_offer[i], pkgs[i], StringComparison.Ordinal))
                return false;
        return true;
    }

    /// <summary>Show one offered game, picked at random, on the icon; with none on offer the icon hides.</summary>
    public void ShowRandomIcon()
    {
        if (pkgs.Count == 0)
        {
            ShowMoreGamesSideOff();
            return;
        }
        StopIconLoad();
        if (isActiveAndEnabled)
            _iconLoad = StartCoroutine(RandomIcon());
    }

    IEnumerator RandomIcon()
    {
        string id = pkgs[GameRandom.Range(0, pkgs.Count)];
        int k = CachedAt(id);
        if (iconImage is null || k < 0)
            yield break;
        // The icon takes the new game only once its picture is in: an unreadable file changes nothing.
        yield return PromoPicture.Show(PromoFiles.Icon(k), iconImage, () =>
        {
            // Looked up again: the offer may have changed while the file was read.
            int at = pkgs.IndexOf(id);
            if (at < 0)
                return;
            iconIndex = at;
            _iconGame = id;
            SliderMenuAdIcon?.SetActive(true);
        });
    }

    void StopIconLoad()
    {
        StopCoroutine(_iconLoad);
        _iconLoad = null;
    }
}
