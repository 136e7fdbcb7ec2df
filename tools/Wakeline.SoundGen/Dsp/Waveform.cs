/*
 * Selects the shape Oscillator.Next computes; Triangle takes its default arm.
 */
namespace Wakeline.SoundGen.Dsp;

public enum Waveform
{
    Sine,
    Saw,
    Square,
    Triangle,
}
