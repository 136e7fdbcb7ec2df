using System.Diagnostics.CodeAnalysis;

namespace Wakeline.Game.Promo;

/// <summary>
/// One game of the slider: its large picture, read from the cache when the item first shows, and
/// its install button, which opens the store page of the game in view.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The game's own vocabulary: the name scenes, scripts and saved data use")]
public sealed class SliderView_Item_orvane : Component
{
    /// <summary>The viewport the item moves in.</summary>
    public GameObject? MainView;

    /// <summary>How far the item's middle stands from the viewport's, in canvas units.</summary>
    public float distance;

    /// <summary>The image that shows the game's large picture.</summary>
    public Image? picture;

    /// <summary>The cached picture's file name in the data folder (<see cref="PromoFiles.Picture"/>).</summary>
    public string pictureFile = "";

    bool _shown;
    Coroutine? _load;

    protected override void Start() => LoadPicture();

    // A read cut off by the slider closing starts again when it opens.
    protected override void OnEnable() => LoadPicture();

    void LoadPicture()
    {
        if (_shown || _load is { isDone: false } || picture is null || pictureFile.Length == 0)
            return;
        _load = StartCoroutine(PromoPicture.Show(pictureFile, picture, () => _shown = true));
    }

    protected override void Update()
    {
        if (MainView is not null)
            distance = MathF.Abs(transform.position.X - MainView.transform.position.X);
    }

    /// <summary>The install button: the store page of the game in view; nothing when no game is offered there.</summary>
    public void DownloadNow()
    {
        if (SliderMenuAdHandler.Instance is not { } handler || SliderView_Orvane.Instance is not { } view)
            return;
        int at = view.ShowingItem;
        if (at < 0 || at >= handler.pkgs.Count)
            return;
        PromoStore.Open(handler.pkgs[at]);
    }
}
