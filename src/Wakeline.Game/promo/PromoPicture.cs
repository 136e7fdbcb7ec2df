using System.Collections;
using Wakeline.Engine.Web;

namespace Wakeline.Game.Promo;

/// <summary>
/// A cached promotion picture read from the data folder through the web layer's picture loader,
/// shown whole in an image (which it turns on). A file that is missing or is no picture leaves the image as it was.
/// </summary>
public static class PromoPicture
{
    /// <summary>The loader's link to <paramref name="fileName"/> (one of <see cref="PromoFiles"/>) in the data folder.</summary>
    public static string Link(string fileName) => "file://" + PromoFiles.PathOf(fileName);

    /// <summary>A routine: read the file, then show it in <paramref name="image"/> and call <paramref name="shown"/>.</summary>
    public static IEnumerator Show(string fileName, Image image, Action? shown = null)
    {
        using var request = WebRequest.GetTexture(Link(fileName));
        yield return request.SendWebRequest();
        if (request.texture is not { } texture)
        {
            Log.Debug($"promo: {fileName} cannot be shown: {request.error}");
            yield break;
        }
        if (image.IsDestroyed)
            yield break;
        image.sprite = Sprite.Create(texture);
        image.enabled = true;
        shown?.Invoke();
    }
}
