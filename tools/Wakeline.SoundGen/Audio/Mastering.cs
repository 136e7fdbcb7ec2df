/*
 * Takes a rendered buffer to its final level, changing the samples in place. Finish removes the
 * offset, normalises and drives the signal into the soft limiter, fades the edges of clips that do
 * not loop, then scales to the requested peak. The order matters, because limiting and fading both
 * change the peak that the last step measures.
 */
using Wakeline.SoundGen.Dsp;

namespace Wakeline.SoundGen.Audio;

/// <summary>DC removal, soft limiting, peak ceiling and edge fades. Everything here is memoryless for loops.</summary>
public static class Mastering
{
    /// <summary>
    /// Returns the buffer it was given, so the caller's unmastered samples are gone afterwards.
    /// </summary>
    public static AudioBuffer Finish(AudioBuffer buffer, MasterSettings settings)
    {
        for (int c = 0; c < buffer.ChannelCount; c++)
        {
            var ch = buffer.Channel(c);
            // A filter carries state from sample to sample and would treat the two ends of a loop
            // differently; subtracting one constant leaves the seam as it was.
            if (settings.Loops) RemoveMean(ch);
            else Biquad.HighPass(buffer.SampleRate, 18).ProcessInPlace(ch);
        }

        double peak = Peak(buffer);
        // Silence would otherwise lead to a division by zero in the next line.
        if (peak <= 0) throw new InvalidOperationException("Rendered clip is silent.");
        // Normalises the peak to 1 and adds the drive in one factor: a peak of 0.5 with 6 dB gives
        // about 1.995 / 0.5 = 3.99.
        float drive = (float)(Math.Pow(10, settings.DriveDb / 20) / peak);
        for (int c = 0; c < buffer.ChannelCount; c++)
        {
            var ch = buffer.Channel(c);
            for (int i = 0; i < ch.Length; i++) ch[i] = SoftClip.Limit(ch[i] * drive, settings.Knee);
        }

        // Loops skip the fades, which would put a dip at every repeat.
        if (!settings.Loops) ApplyFades(buffer, settings.FadeInMs, settings.FadeOutMs);

        // Measured again after limiting and fading. One gain serves all channels, which keeps the
        // stereo balance; -1 dB is a target of about 0.891.
        float ceiling = (float)(Math.Pow(10, settings.PeakDb / 20) / Peak(buffer));
        for (int c = 0; c < buffer.ChannelCount; c++)
        {
            var ch = buffer.Channel(c);
            for (int i = 0; i < ch.Length; i++) ch[i] *= ceiling;
        }
        return buffer;
    }

    public static double Peak(AudioBuffer buffer)
    {
        double peak = 0;
        for (int c = 0; c < buffer.ChannelCount; c++)
            foreach (float s in buffer.Channel(c)) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static void RemoveMean(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    private static void ApplyFades(AudioBuffer buffer, double inMs, double outMs)
    {
        // Each fade is held to half the clip so the two cannot overlap in a very short one. A
        // length of 0 skips its loop, and with it the division.
        int fadeIn = Math.Min(buffer.Length / 2, (int)(inMs * 0.001 * buffer.SampleRate));
        int fadeOut = Math.Min(buffer.Length / 2, (int)(outMs * 0.001 * buffer.SampleRate));
        for (int c = 0; c < buffer.ChannelCount; c++)
        {
            var ch = buffer.Channel(c);
            for (int i = 0; i < fadeIn; i++) ch[i] *= i / (float)fadeIn;
            for (int i = 0; i < fadeOut; i++)
            {
                // Raised-cosine tail: i counts back from the last sample, which lands exactly on zero.
                double x = i / (double)fadeOut;
                ch[ch.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * x));
            }
        }
    }
}
