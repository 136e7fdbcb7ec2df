namespace Wakeline.Engine.Video;

/// <summary>
/// A play head over a <see cref="GifAnimation"/> that keeps a texture showing the current
/// frame. The texture is only touched (and its Version bumped) when the frame changes, so
/// the renderer re-uploads at the GIF's own rate, not every tick; nothing is allocated per step.
/// </summary>
public sealed class GifPlayback
{
    readonly GifAnimation _animation;
    readonly Texture2D _texture;

    /// <summary>
    /// Show frame 0 in <paramref name="target"/> at once. A target of another size is resized
    /// to the canvas (one allocation, here, not while playing).
    /// </summary>
    public GifPlayback(GifAnimation animation, Texture2D target, bool isLooping = true)
    {
        _animation = animation;
        _texture = target;
        this.isLooping = isLooping;
        if (target.width != animation.Width || target.height != animation.Height)
            target.Replace(animation.Width, animation.Height, new byte[animation.Width * animation.Height * 4]);
        Show(0);
    }

    public GifAnimation animation => _animation;
    public Texture2D texture => _texture;

    /// <summary>Wrap to the start after the last frame; otherwise hold the last frame.</summary>
    public bool isLooping { get; set; }

    /// <summary>Index of the frame in the texture.</summary>
    public int frame { get; private set; }

    /// <summary>Play head in seconds from the start, within [0, length].</summary>
    public double time { get; private set; }

    /// <summary>Running time of one pass, in seconds.</summary>
    public double length => _animation.Length;

    /// <summary>A non-looping playback has reached the end of its last frame.</summary>
    public bool isFinished => !isLooping && time >= length;

    /// <summary>Move the play head forward; negative or NaN steps are ignored.</summary>
    public void Advance(float seconds)
    {
        if (!(seconds > 0))
            return;
        Seek(time + seconds);
    }

    /// <summary>Put the play head at <paramref name="seconds"/> (wrapped when looping, else clamped).</summary>
    public void Seek(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0)
            seconds = 0;
        if (seconds >= length)
            seconds = isLooping ? seconds % length : length;
        time = seconds;
        int at = FrameAt(seconds);
        if (at != frame)
            Show(at);
    }

    int FrameAt(double seconds)
    {
        var frames = _animation.Frames;
        // Binary search for the last frame starting at or before the play head.
        int lo = 0, hi = frames.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (frames[mid].StartTime <= seconds)
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo;
    }

    void Show(int index)
    {
        frame = index;
        var pixels = _animation.Frames[index].Pixels;
        Buffer.BlockCopy(pixels, 0, _texture.Pixels, 0, pixels.Length);
        _texture.Apply();
    }
}
