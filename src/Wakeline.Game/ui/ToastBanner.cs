namespace Wakeline.Game.UI;

/// <summary>
/// Builds the toast banner for a scene: its own top canvas holding a rounded strip with one text,
/// parked below the bottom edge. Every scene may build one; only the first survives.
/// </summary>
public static class ToastBanner
{
    public const string CanvasName = "ToastCanvas";
    public const string BannerName = "ToastPopUp";
    public const string TextName = "TEXT_TOAST";

    public static ToastPopupScript Build(int sortingOrder = 90)
    {
        var canvas = UiBuilder.Canvas(CanvasName, sortingOrder);
        var banner = UiBuilder.Panel(canvas, BannerName, Theme.NavyGlass, Anchor.Bottom,
            new Vector2(0f, ToastPopupScript.HiddenY), new Vector2(760f, 92f), blocksClicks: false);
        UiBuilder.Label(banner.gameObject, TextName, "", Theme.BodySize, Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)banner.transform.Find(TextName)!).Stretch(14f);
        return banner.gameObject.AddComponent<ToastPopupScript>();
    }
}
