using System.Numerics;
using Wakeline.Game.Race;

namespace Wakeline.Balance;

/// <summary>
/// Which of a race's five judged moments the player gets PERFECT: bit 0 the launch, bits 1 to 4
/// the four shifts. The others are missed by a hair (EARLY, one frame before the window).
/// </summary>
public readonly record struct ShiftPlan(int Mask)
{
    public const int All = (1 << ShiftWindows.Count) - 1;

    public bool IsPerfect(int moment) => (Mask & (1 << moment)) != 0;

    /// <summary>PERFECTs in the plan, the launch included.</summary>
    public int Perfects => BitOperations.PopCount((uint)Mask);

    /// <summary>PERFECT shifts only: the ones that add speed.</summary>
    public int PerfectShifts => BitOperations.PopCount((uint)(Mask & ~1));

    /// <summary>Every plan, in mask order.</summary>
    public static IEnumerable<ShiftPlan> Every()
    {
        for (int m = 0; m <= All; m++)
            yield return new ShiftPlan(m);
    }

    public override string ToString()
    {
        Span<char> marks = stackalloc char[ShiftWindows.Count];
        for (int i = 0; i < marks.Length; i++)
            marks[i] = IsPerfect(i) ? 'P' : 'e';
        return new string(marks);
    }
}
