using Wakeline.SoundGen.Audio;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Renders a looping arrangement pass by pass. Each pass builds fresh instruments from the same seeds,
/// so every pass is sample-identical and the kept pass joins its own start exactly.
/// </summary>
public static class LoopSong
{
    /// <param name="duck">Builds the sidechain curve once every pass has been scheduled.</param>
    public static AudioBuffer Render(Mixer mixer, int loopSamples, Action<int> schedulePass, Func<float[]>? duck = null)
    {
        for (int pass = 0; pass < Looping.Passes; pass++) schedulePass(pass * loopSamples);
        if (duck is not null) mixer.DuckEnvelope = duck();
        return Looping.KeepLastPass(mixer.Mix(), loopSamples);
    }
}
