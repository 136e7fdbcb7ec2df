namespace Wakeline.Platform.Overlay;

/// <summary>
/// Where the device and the SDKs draw: one kept object with a canvas above every scene's, made
/// on first use and carried across scene loads. Each stand-in owns one layer under it, and the
/// layers stack by their fixed order (a toast over a dialog over the store over a web view).
/// </summary>
public sealed class OverlayHost : Component
{
    public const string ObjectName = "PlatformOverlay";

    /// <summary>Above every scene canvas and the drop-down lists (30000).</summary>
    public const int SortingOrder = 32000;

    /// <summary>The running engine's overlay, made when it has none yet.</summary>
    public static OverlayHost Current
    {
        get
        {
            var rt = Runtime.Current;
            if (LiveInstance<OverlayHost>.Published is { } host)
                return host;
            var go = new GameObject(ObjectName, rect: true);
            go.AddComponent<Canvas>().sortingOrder = SortingOrder;
            DontDestroyOnLoad(go);
            host = go.AddComponent<OverlayHost>();
            LiveInstance<OverlayHost>.Publish(host);
            rt.AddSystem(new OverlayBackKey(host));
            return host;
        }
    }

    protected override void OnDestroy() => LiveInstance<OverlayHost>.Withdraw(this);

    /// <summary>The layer of that name, made (full-screen, empty) on first use.</summary>
    public GameObject Layer(string name, OverlayLayer order)
    {
        var existing = transform.Find(name);
        if (existing is not null)
            return existing.gameObject;
        var layer = new GameObject(name, rect: true);
        layer.transform.SetParent(transform, worldPositionStays: false);
        ((RectTransform)layer.transform).Stretch();
        var canvas = layer.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = SortingOrder + (int)order;
        return layer;
    }

    /// <summary>The component <typeparamref name="T"/> on its layer, made with the layer.</summary>
    public static T LayerComponent<T>(string name, OverlayLayer order) where T : Component, new()
    {
        var layer = Current.Layer(name, order);
        return layer.GetComponent<T>() ?? layer.AddComponent<T>();
    }
}
