using Raylib_cs;
using Wakeline.Desktop.Rendering;
using EngineTexture = Wakeline.Engine.Graphics.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Wakeline.Desktop.Graphics;

/// <summary>
/// The GPU copies of the engine's pictures, by texture id. A picture is uploaded on first use
/// and again whenever its version changes; one that changes often (video frames) loses its
/// mipmaps so updates stay cheap. Pictures not drawn for <see cref="KeepFrames"/> frames are
/// unloaded at <see cref="EndFrame"/>. Main thread only, with the window open.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>A picture updated this many times is treated as a moving one.</summary>
    const int DynamicAfterUpdates = 3;

    sealed class Entry
    {
        public required EngineTexture Source;
        public GpuTexture Gpu;
        public int Version;
        public int Width, Height;
        public int Updates;
        public int LastUsed;
        public bool Mipmapped;
        public bool Repeat;
    }

    readonly Dictionary<int, Entry> _entries = new();
    readonly List<int> _stale = new();
    int _frame;

    /// <summary>Frames a picture may go undrawn before its GPU copy is freed.</summary>
    public int KeepFrames { get; set; } = 300;

    public int Count => _entries.Count;

    /// <summary>The GPU texture for <paramref name="texture"/>, uploading or refreshing it as needed.</summary>
    /// <param name="repeat">Wrap coordinates outside 0..1 (scrolling backgrounds) instead of clamping.</param>
    public GpuTexture Get(EngineTexture texture, bool repeat = false)
    {
        if (!_entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry { Source = texture };
            Upload(e, mipmaps: true);
            _entries.Add(texture.Id, e);
        }
        else if (e.Version != texture.Version)
        {
            e.Updates++;
            if (e.Width != texture.width || e.Height != texture.height || (e.Mipmapped && e.Updates >= DynamicAfterUpdates))
            {
                Raylib.UnloadTexture(e.Gpu);
                Upload(e, mipmaps: e.Updates < DynamicAfterUpdates);
            }
            else
            {
                Refresh(e);
            }
        }
        if (e.Repeat != repeat)
        {
            e.Repeat = repeat;
            Raylib.SetTextureWrap(e.Gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
        e.LastUsed = _frame;
        return e.Gpu;
    }

    /// <summary>Free the GPU copy of <paramref name="texture"/> now (its picture is gone).</summary>
    public void Release(EngineTexture texture)
    {
        if (_entries.Remove(texture.Id, out var e))
            Raylib.UnloadTexture(e.Gpu);
    }

    /// <summary>End of a drawn frame: free the copies of pictures that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (id, e) in _entries)
            if (_frame - e.LastUsed > KeepFrames)
                _stale.Add(id);
        foreach (int id in _stale)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    static void Upload(Entry e, bool mipmaps)
    {
        var src = e.Source;
        e.Gpu = RaylibConvert.UploadTexture(src.Pixels, src.width, src.height, PixelFormat.UncompressedR8G8B8A8);
        e.Width = src.width;
        e.Height = src.height;
        e.Version = src.Version;
        e.Mipmapped = mipmaps && src.width > 1 && src.height > 1;
        if (e.Mipmapped)
        {
            Raylib.GenTextureMipmaps(ref e.Gpu);
            Raylib.SetTextureFilter(e.Gpu, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(e.Gpu, TextureFilter.Bilinear);
        }
        Raylib.SetTextureWrap(e.Gpu, e.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    static unsafe void Refresh(Entry e)
    {
        fixed (byte* pixels = e.Source.Pixels)
            Raylib.UpdateTexture(e.Gpu, pixels);
        e.Version = e.Source.Version;
        if (e.Mipmapped)
            Raylib.GenTextureMipmaps(ref e.Gpu);
    }
}
