namespace Wakeline.Services.Pictures;

/// <summary>A line of lettering as coverage from 0 to 1, row by row; the baseline is <see cref="Baseline"/> rows down.</summary>
sealed record TextMask(int Width, int Height, float Baseline, float[] Cover);
