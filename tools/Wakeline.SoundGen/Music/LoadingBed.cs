/*
 * Renders an eight-second ambient loop. Two detuned pads and a bell line are written into mixer
 * tracks spanning Looping.Passes loops, the pads are swelled in place, and only the last pass of
 * the mix is kept, folded to mono. Rendering the passes in one run lets reverb and echo tails
 * carry over from one into the next.
 */
using Wakeline.SoundGen.Audio;
using Wakeline.SoundGen.Dsp;
using Wakeline.SoundGen.Instruments;

namespace Wakeline.SoundGen.Music;

/// <summary>
/// Loading-screen bed: a breathing Dmaj9 pad whose oscillators complete whole cycles every loop, with a
/// slow music-box figure drifting through a long reverb. Eight seconds, seamless, mono to save space.
/// </summary>
public static class LoadingBed
{
    public const int SampleRate = 32000;
    private const int LoopSeconds = 8;

    public static AudioBuffer Render()
    {
        int loop = LoopSeconds * SampleRate;
        var mixer = new Mixer(SampleRate, loop * Looping.Passes)
        {
            Reverb = new Reverb(SampleRate, roomSize: 0.88, damping: 0.5, preDelayMs: 40),
            ReverbReturn = 1f,
            Delay = new PingPongDelay(SampleRate, (int)(0.375 * SampleRate), feedback: 0.4, dampHz: 3000),
            DelayReturn = 0.5f,
        };
        var padL = mixer.Add(0.5f, pan: -0.6f, reverb: 0.2f);
        var padR = mixer.Add(0.5f, pan: 0.6f, reverb: 0.2f);
        var bells = mixer.Add(0.35f, pan: 0.1f, reverb: 0.6f, delay: 0.35f);
        mixer.AddBusEq(() => Biquad.HighPass(SampleRate, 40));
        mixer.AddBusEq(() => Biquad.LowPass(SampleRate, 9000));

        // Whole cycles in eight seconds means multiples of 0.125 Hz, so each pad oscillator is
        // back at its starting phase at the seam.
        Func<double, double> snap = hz => Looping.Snap(hz, loop, SampleRate);
        var hold = new Adsr(1.0, 0.1, 1.0, 0.5);
        // The gate spans the whole buffer, so the pad is struck once and not retriggered at each
        // loop.
        double whole = mixer.Length / (double)SampleRate;
        var left = new SupersawPad(SampleRate, 91, hold, cutoffHz: 1200, spreadCents: 9) { Tune = snap };
        var right = new SupersawPad(SampleRate, 92, hold, cutoffHz: 1200, spreadCents: 7) { Tune = snap };
        foreach (string m in new[] { "D3", "A3", "E4", "F#4", "C#5" })
        {
            left.Play(padL.Samples, 0, Pitch.Hz(Pitch.Parse(m)), whole, 0.5f);
            right.Play(padR.Samples, 0, Pitch.Hz(Pitch.Parse(m)), whole, 0.5f);
        }
        // Runs after the pads are written, since it scales finished samples; the half-cycle offset
        // makes one side swell as the other dips.
        Breathe(padL.Samples, loop, 0.0);
        Breathe(padR.Samples, loop, 0.5);

        string[] figure = ["A5", "F#5", "E5", "C#5", "D5", "E5", "A4", "F#5"];
        for (int pass = 0; pass < Looping.Passes; pass++)
        {
            var box = new FmBell(SampleRate, ratio: 3.0, index: 0.9, ring: 2.2);
            // One note starts each second: index 3 of pass 1 lands at 256000 + 96000 = 352000.
            for (int i = 0; i < figure.Length; i++)
                box.Play(bells.Samples, pass * loop + i * SampleRate, Pitch.Hz(Pitch.Parse(figure[i])), 0, i % 2 == 0 ? 0.7f : 0.5f);
        }
        return Looping.KeepLastPass(mixer.Mix(), loop).ToMono();
    }

    /// <summary>Slow swell, two breaths per loop so it repeats exactly.</summary>
    private static void Breathe(float[] samples, int loop, double phase)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= (float)(0.78 + 0.22 * Math.Sin(2 * Math.PI * (2.0 * i / loop + phase)));
    }
}
