/*
 * Builds a GIF's frame list on one canvas carried from image to image. SetControl stores disposal,
 * delay and transparent index; ReadImage consumes them with the next image, stores a copy of the
 * canvas and resets them. SetControl therefore has to come before the image it governs, and images
 * must be read in file order, since each is drawn over what the earlier ones left.
 */
namespace Wakeline.Engine.Video;

/// <summary>
/// Turns image blocks into composited frames: applies the pending graphic control, decodes
/// the pixels, snapshots the canvas and then disposes the frame. Keeps the decode budgets.
/// </summary>
internal sealed class GifFrameBuilder
{
    // Browsers treat 0 and 1 hundredths as "as fast as the file allows" and slow it to 0.1 s.
    const int FastDelayCentiseconds = 1;
    const int DefaultDelayCentiseconds = 10;

    readonly int _width;
    readonly int _height;
    readonly byte[]? _globalTable;
    readonly GifLimits _limits;
    readonly GifCanvas _canvas;
    readonly GifLzw _lzw = new();
    readonly List<GifFrame> _frames = new();
    byte[] _indices = [];
    long _decodedPixels;
    double _time;

    int _disposal;
    int _delay;
    int _transparent = -1;

    public GifFrameBuilder(int width, int height, byte[]? globalTable, GifLimits limits)
    {
        _width = width;
        _height = height;
        _globalTable = globalTable;
        _limits = limits;
        _canvas = new GifCanvas(width, height);
    }

    public IReadOnlyList<GifFrame> Frames => _frames;

    /// <summary>A graphic control block: it governs the next image only.</summary>
    public void SetControl(int packed, int delayCentiseconds, int transparentIndex)
    {
        // Bits 2 to 4 hold the disposal and bit 0 says whether the index applies: 0x0D gives
        // disposal 3 with transparency on.
        _disposal = (packed >> 2) & 7;
        _delay = delayCentiseconds;
        _transparent = (packed & 1) != 0 ? transparentIndex : -1;
    }

    public void ReadImage(ref GifReader reader)
    {
        var rect = new GifRect(reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadUInt16());
        int packed = reader.ReadByte();
        if (rect.Width > _limits.MaxWidth || rect.Height > _limits.MaxHeight)
            throw new InvalidDataException($"GIF frame {rect.Width}x{rect.Height} is over the {_limits.MaxWidth}x{_limits.MaxHeight} cap");
        // The low three bits size a local table: 0 reads 6 bytes (2 colours), 7 reads 768 (256
        // colours).
        ReadOnlySpan<byte> palette = (packed & 0x80) != 0
            ? reader.ReadBytes(3 << ((packed & 7) + 1))
            : _globalTable ?? throw new InvalidDataException("GIF frame has no colour table");
        bool interlaced = (packed & 0x40) != 0;

        if (_frames.Count >= _limits.MaxFrames)
            throw new InvalidDataException($"GIF has more than {_limits.MaxFrames} frames");
        int area = rect.Width * rect.Height;
        _decodedPixels += area;
        long frameBytes = (long)_width * _height * 4;
        // Counts the frame about to be added, before decoding it: a 100x100 canvas costs 40,000
        // bytes however small the image rectangle is.
        if (_decodedPixels > _limits.MaxDecodedBytes || frameBytes * (_frames.Count + 1) > _limits.MaxDecodedBytes)
            throw new InvalidDataException($"GIF decodes to more than {_limits.MaxDecodedBytes} bytes");

        // The buffer only grows, so entries past the count Decode returns may be left over from an
        // earlier image.
        if (_indices.Length < area)
            _indices = new byte[area];
        var indices = _indices.AsSpan(0, area);
        int available = _lzw.Decode(ref reader, reader.ReadByte(), indices);

        // Has to run before Draw, while the canvas still lacks this image.
        if (_disposal == 3)
            _canvas.Save();
        _canvas.Draw(indices, available, rect, palette, _transparent, interlaced);

        int delay = _delay <= FastDelayCentiseconds ? DefaultDelayCentiseconds : _delay;
        // Cloned because later images go on changing the same canvas.
        _frames.Add(new GifFrame((byte[])_canvas.Pixels.Clone(), delay / 100f, _time));
        _time += delay / 100.0;
        _canvas.ApplyDisposal(_disposal, rect);

        _disposal = 0;
        _delay = 0;
        _transparent = -1;
    }
}
