using System.Collections;
using Wakeline.Engine.Storage;
using Wakeline.Game.Services;

namespace Wakeline.Game.Promo;

// The maker's own menu ad: the cached picture over the page, its store link and its close.
public sealed partial class MenuAdHandler_Orvane
{
    const string StoreDetails = "market://details?id=";

    /// <summary>The picture panel; active while the picture is up.</summary>
    public GameObject? MenuAd;

    /// <summary>Shows the picture.</summary>
    public Image? menuAd;

    /// <summary>The loaded picture.</summary>
    public Texture2D? menuAdTexture;

    /// <summary>Unscaled seconds the page waits on a picture still downloading before it decides without it.</summary>
    public float PictureWaitSeconds = 4f;

    static string PicturePath => PromoFiles.PathOf(PromoFiles.MenuAd);

    static string PromotedPackage => ServerDataHandler.Instance?.CommonData.MenuAd.OrvaneAd.PackageName ?? "";

    /// <summary>Show the cached picture; without one, or for a game the player already has, on to the game.</summary>
    public IEnumerator LoadOrvaneAd()
    {
        // On a first start of the day today's picture may still be on its way; it is worth a
        // short wait, never a long one.
        for (float waited = 0f; waited < PictureWaitSeconds && OrvaneAdHandler_Orvane.Instance is { isRefreshing: true }; waited += Time.unscaledDeltaTime)
            yield return null;
        string package = PromotedPackage;
        if (!File.Exists(PicturePath) || OrvaneLibHandler_Orvane.Instance is { } bridge && bridge.IsGameAlreadyInstalled(package))
            MainThread.Call(SavedGameThenGame);
        // A file that is there but no picture would leave the page up with nothing on it.
        else if (!ShowPicture())
            MainThread.Call(SavedGameThenGame);
        yield return null;
    }

    bool ShowPicture()
    {
        if (BoundedFile.TryRead(PicturePath, (int)PromoFiles.MaxPictureBytes, out var bytes, out string problem) != FileReadOutcome.Read)
            return NoPicture(problem);
        if (!ImageDecoder.TryDecode(bytes, out var texture, out string? failure))
            return NoPicture(failure);
        texture.name = PromoFiles.MenuAd;
        menuAdTexture = texture;
        if (menuAd is not null)
        {
            menuAd.sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
            FitFrame(menuAd, texture);
        }
        MenuAd?.SetActive(true);
        return true;
    }

    // The frame round the picture takes the picture's shape, as large as the scene's room for it.
    static void FitFrame(Image picture, Texture2D texture)
    {
        if (picture.transform.parent is not RectTransform frame)
            return;
        var room = ((RectTransform)picture.transform).rect;
        float k = MathF.Min(room.width / texture.width, room.height / texture.height);
        if (k > 0f)
            frame.sizeDelta += new Vector2(texture.width * k - room.width, texture.height * k - room.height);
    }

    static bool NoPicture(string why)
    {
        Log.Debug($"menu ad: {PicturePath} shows nothing ({why}); on to the game");
        return false;
    }

    /// <summary>The picture: the promoted game's store page.</summary>
    public void OnAdClick() => Application.OpenURL(StoreDetails + PromotedPackage);

    /// <summary>The close control: the saved game from the local file, on to the game, and the picture down.</summary>
    public void Close()
    {
        LoadSavedGameThenGame();
        MenuAd?.SetActive(false);
    }

    // A player back from the store page goes on into the game.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SceneManager.GetActiveScene().name == SceneName && MenuAd is { activeInHierarchy: true })
            Close();
    }
}
