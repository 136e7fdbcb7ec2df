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

    /// <summary>
    /// Where the risen banner's lower edge stands, in canvas units above the bottom edge: every
    /// page that can show a toast keeps the band from here to <see cref="RisenFloor"/> +
    /// <see cref="Height"/> free of controls (below the panels' coin and boat chips, above their
    /// first button), so the message never covers what the player may press next.
    /// </summary>
    public const float RisenFloor = 396f;

    public const float Width = 760f;
    public const float Height = 64f;

    public static ToastPopupScript Build(int sortingOrder = 90)
    {
        var canvas = UiBuilder.Canvas(CanvasName, sortingOrder);
        var banner = UiBuilder.Panel(canvas, BannerName, Theme.NavyGlass, Anchor.Bottom,
            new Vector2(0f, ToastPopupScript.HiddenY), new Vector2(Width, Height), blocksClicks: false);
        // The banner moves by its anchored y, up to ShownY and back down to HiddenY: its anchor
        // hangs so that the rise ends on the free band and the drop ends just out of view.
        var rect = (RectTransform)banner.transform;
        var foot = new Vector2(0.5f, (RisenFloor - ToastPopupScript.ShownY) / Screen.ReferenceHeight);
        rect.anchorMin = foot;
        rect.anchorMax = foot;
        // The facade writes each message, already in the current language: no key of its own.
        UiBuilder.Readout(banner.gameObject, TextName, "", Theme.BodySize, Theme.White, Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        ((RectTransform)banner.transform.Find(TextName)!).Stretch(10f);
        return banner.gameObject.AddComponent<ToastPopupScript>();
    }
}
