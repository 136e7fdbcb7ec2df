namespace Wakeline.Platform.Overlay;

/// <summary>The stacking of the stand-ins' layers, bottom first.</summary>
public enum OverlayLayer
{
    WebView = 10,
    Ad = 15,
    Store = 20,
    ShareSheet = 30,
    Dialog = 40,
    Loading = 50,
    Toast = 60,
}
