using Wakeline.SoundGen.Audio;

namespace Wakeline.SoundGen.Effects;

/// <summary>
/// Throttle off: the same engine and spray as the running loop, easing from cruising revs to a
/// burbling idle while the hull noise fades, so the game can crossfade straight from the loop.
/// </summary>
public static class EngineWindDown
{
    public const int SampleRate = 44100;
    private const double Seconds = 2.6;
    private const double IdleHz = 24;

    public static AudioBuffer Render()
    {
        int n = (int)(Seconds * SampleRate);
        var curves = new EngineCurves(n);
        curves.Fill(SampleRate, t =>
        {
            double fall = Math.Exp(-t / 0.65);
            double hz = IdleHz + (EngineLoop.CrankHz - IdleHz) * fall;
            double level = 0.5 + 0.5 * fall + 0.05 * Math.Sin(2 * Math.PI * 2.4 * t) * fall;
            double load = 0.12 + 0.73 * Math.Exp(-t / 0.25);
            double rough = 0.2 + 0.15 * (1 - fall);
            return (hz, level, load, rough);
        });
        var engine = new EngineVoice(SampleRate, EngineTone.RaceBoat, 101, n).Render(curves);
        var (sprayL, sprayR) = new WaterSpray(SampleRate, n, 102).Render(n, t => 0.35 * Math.Exp(-t / 0.7));
        var left = new float[n];
        var right = new float[n];
        for (int i = 0; i < n; i++)
        {
            left[i] = engine[i] + sprayL[i];
            right[i] = engine[i] + sprayR[i];
        }
        return AudioBuffer.FromStereo(SampleRate, left, right);
    }
}
