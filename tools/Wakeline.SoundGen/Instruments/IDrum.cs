namespace Wakeline.SoundGen.Instruments;

/// <summary>An unpitched one-shot that adds itself into a mono buffer.</summary>
public interface IDrum
{
    void Hit(float[] dest, int start, float velocity);
}
