namespace Wakeline.SoundGen.Instruments;

/// <summary>A pitched voice that adds one note into a mono buffer (clipped to the buffer's end).</summary>
public interface IInstrument
{
    void Play(float[] dest, int start, double hz, double gateSeconds, float velocity);
}
