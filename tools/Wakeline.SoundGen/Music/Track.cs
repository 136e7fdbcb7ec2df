namespace Wakeline.SoundGen.Music;

/// <summary>A mono mixer channel: instruments render into Samples, the mixer pans and sends it.</summary>
public sealed class Track(int length)
{
    public float[] Samples { get; } = new float[length];
    public float Gain { get; init; } = 1f;
    public float Pan { get; init; }
    public float Reverb { get; init; }
    public float Delay { get; init; }
    /// <summary>How far the sidechain pump pulls this track down on each kick (0 = untouched).</summary>
    public float Duck { get; init; }
}
