/*
 * Carries Kick's settings: pitches in Hz, PitchTau and Decay in seconds.
 */
namespace Wakeline.SoundGen.Instruments;

public sealed record KickTone(double StartHz, double EndHz, double PitchTau, double Decay, double Click, double Drive);
