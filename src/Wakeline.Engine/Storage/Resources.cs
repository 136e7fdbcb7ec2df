namespace Wakeline.Engine.Storage;

/// <summary>
/// Loads assets by path under <c>content/</c> through loaders that engine modules register per
/// asset type (text here, sound clips in audio). Nothing is cached: callers hold what they load.
/// Missing assets come back as null; a failing loader is logged, never thrown into the game.
/// </summary>
public static class Resources
{
    static readonly object Gate = new();
    static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    static readonly Dictionary<Type, Action<object>> Unloaders = new();

    static Resources() => RegisterLoader<TextAsset>(TextAsset.LoadFromContent);

    /// <summary>Make <paramref name="loader"/> the way to load a <typeparamref name="T"/>; replaces an earlier one.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        lock (Gate)
            Loaders[typeof(T)] = loader;
    }

    /// <summary>Run <paramref name="unloader"/> when an asset of type <typeparamref name="T"/> (or derived) is unloaded.</summary>
    public static void RegisterUnloader<T>(Action<T> unloader) where T : class
    {
        ArgumentNullException.ThrowIfNull(unloader);
        lock (Gate)
            Unloaders[typeof(T)] = asset => unloader((T)asset);
    }

    /// <summary>The asset at <paramref name="path"/> (e.g. "SOUNDS/SD_MENU_BG"), or null when it is missing.</summary>
    public static T? Load<T>(string path) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        Func<string, object?>? loader;
        lock (Gate)
            Loaders.TryGetValue(typeof(T), out loader);
        if (loader is null)
        {
            Log.Error($"Resources.Load: no loader for {typeof(T).Name} (\"{path}\")");
            return null;
        }

        object? asset;
        try
        {
            asset = loader(path);
        }
        catch (Exception e)
        {
            Log.Exception($"Resources.Load<{typeof(T).Name}>(\"{path}\")", e);
            return null;
        }
        if (asset is null)
            Log.Debug($"Resources.Load: no {typeof(T).Name} at \"{path}\"");
        return (T?)asset;
    }

    /// <summary>Release what a loaded asset holds (a sound buffer, a texture). Unknown types need nothing.</summary>
    public static void Unload(object? asset)
    {
        if (asset is null)
            return;
        Action<object>? unloader = null;
        lock (Gate)
        {
            for (var type = asset.GetType(); type is not null && unloader is null; type = type.BaseType)
                Unloaders.TryGetValue(type, out unloader);
        }
        if (unloader is null)
            return;
        try
        {
            unloader(asset);
        }
        catch (Exception e)
        {
            Log.Exception($"Resources.Unload({asset.GetType().Name})", e);
        }
    }

    /// <summary>Forget the loader and unloader of <typeparamref name="T"/> (a test putting things back).</summary>
    internal static void Unregister<T>() where T : class
    {
        lock (Gate)
        {
            Loaders.Remove(typeof(T));
            Unloaders.Remove(typeof(T));
        }
    }
}
