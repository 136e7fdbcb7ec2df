namespace Wakeline.SoundGen.Music;

/// <summary>A pitched event in beats.</summary>
public readonly record struct Note(double Beat, double Length, int Midi, float Velocity = 1f);
