using Wakeline.Engine.Diagnostics;

namespace Wakeline.Balance;

/// <summary>Counts the shift control's verdicts as it logs them, so a race can be checked against its plan.</summary>
public sealed class VerdictCount : IDisposable
{
    public int Perfect { get; private set; }
    public int Early { get; private set; }
    public int Late { get; private set; }

    public VerdictCount() => Log.LineWritten += Heard;

    public void Dispose() => Log.LineWritten -= Heard;

    void Heard(Log.Entry e)
    {
        switch (e.Text)
        {
            case "PERFECT": Perfect++; break;
            case "early": Early++; break;
            case "Late": Late++; break;
        }
    }
}
