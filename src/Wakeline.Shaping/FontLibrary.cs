using Wakeline.Engine.Storage;

namespace Wakeline.Shaping;

/// <summary>
/// The game's fonts from one content folder. Lato opens at once (every text needs it); the other
/// scripts' fonts open the first time a text asks for one, so an English run never reads them.
/// A font that is missing or damaged is logged once and left out: its characters fall back to
/// the other fonts.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    readonly string _root;
    readonly Lazy<FontFile?>[] _fonts = new Lazy<FontFile?>[FontCatalog.FontCount];

    FontLibrary(string root)
    {
        _root = root;
        for (int i = 0; i < _fonts.Length; i++)
        {
            var id = (TextFont)i;
            _fonts[i] = new Lazy<FontFile?>(() => Open(id), LazyThreadSafetyMode.ExecutionAndPublication);
        }
    }

    /// <summary>The fonts of a content folder (the running engine's by default); null (logged) when Lato cannot be read.</summary>
    public static FontLibrary? TryLoad(string? contentRoot = null)
    {
        var library = new FontLibrary(contentRoot ?? Content.Root);
        if (library.Get(TextFont.LatoBold) is null || library.Get(TextFont.LatoBlack) is null)
        {
            library.Dispose();
            return null;
        }
        return library;
    }

    /// <summary>The font, opened on first use; null when it cannot be read.</summary>
    public FontFile? Get(TextFont font) => _fonts[(int)font].Value;

    FontFile? Open(TextFont id)
    {
        var path = System.IO.Path.Combine(_root, FontCatalog.Path(id));
        try
        {
            return FontFile.Open(id, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"fonts: {FontCatalog.Path(id)}: {e.Message}; its characters fall back to the other fonts");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var font in _fonts)
            if (font.IsValueCreated)
                font.Value?.Dispose();
    }
}
