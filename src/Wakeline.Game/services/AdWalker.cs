namespace Wakeline.Game.Services;

/// <summary>
/// One ad kind's walk through its configured request list, with the counters it owns: the state,
/// the index of the request under way, the back-up counter and where the next rotation starts.
/// Interstitials and rewarded videos walk by the same rules on their own walkers; only the
/// configuration each reads differs.
/// </summary>
public sealed class AdWalker
{
    readonly Func<BaseData, AdWalkRules> _rules;

    public AdWalker(Func<BaseData, AdWalkRules> rules)
    {
        _rules = rules;
        Reset();
    }

    /// <summary>NONE, LOADING, NEWREQUEST, or the network holding a loaded ad.</summary>
    public ADS State;

    /// <summary>The index of the request under way or last made.</summary>
    public int Index;

    /// <summary>Under BACKUP_ROTATIONAL: the place of the current attempt within one walk (1 = first).</summary>
    public int CountInGame;

    /// <summary>Where the last walk started or last failed over; the next rotation counts on from it.</summary>
    public int RotationPreference;

    /// <summary>Back to the start of a run.</summary>
    public void Reset()
    {
        State = ADS.NONE;
        Index = 0;
        CountInGame = 0;
        RotationPreference = -1;
    }

    /// <summary>The list's length under <paramref name="config"/>; none without one.</summary>
    public int LengthIn(BaseData? config) => config is null ? 0 : _rules(config).Length;

    /// <summary>Where a new walk starts: 0 under NORMAL, the rotation step under the rotating modes; false for a mode that walks nowhere.</summary>
    public bool TryStartWalk(BaseData config, out int index)
    {
        switch (_rules(config).Mode)
        {
            case ADSHOWINGTYPE.NORMAL:
                index = 0;
                return true;
            case ADSHOWINGTYPE.ROTATIONAL:
            case ADSHOWINGTYPE.BACKUP_ROTATIONAL:
                index = Rotate(config);
                return true;
            default:
                index = 0;
                return false;
        }
    }

    /// <summary>
    /// The rotation step: one past the previous start (or last fail-over), wrapping at the list's
    /// end, or at the back-up count under BACKUP_ROTATIONAL. It moves on even when the request
    /// that follows is refused.
    /// </summary>
    public int Rotate(BaseData config)
    {
        var rules = _rules(config);
        RotationPreference++;
        if (rules.Mode == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            CountInGame = 1;
            if (RotationPreference >= rules.BackupCount)
                RotationPreference = 0;
        }
        if (RotationPreference >= rules.Length)
            RotationPreference = 0;
        return RotationPreference;
    }

    /// <summary>
    /// The fail-over step: NEWREQUEST, and the next index to try; under BACKUP_ROTATIONAL the rest
    /// of the first entries first, then the back-ups in order, then from 0 again. The next
    /// rotation counts on from the new index.
    /// </summary>
    public int FailOver(BaseData config)
    {
        var rules = _rules(config);
        State = ADS.NEWREQUEST;
        Index++;
        if (rules.Mode == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            int c = CountInGame;
            if (Index == rules.BackupCount && c < rules.BackupCount)
                Index = 0;
            else if (c == rules.BackupCount)
                Index = rules.BackupCount;
            CountInGame = c == rules.Length ? 1 : c + 1;
        }
        if (Index >= rules.Length)
            Index = 0;
        RotationPreference = Index;
        return Index;
    }

    /// <summary>
    /// Whether a request at <paramref name="index"/> may go out: only from NONE or NEWREQUEST. It
    /// leaves the state LOADING with the index recorded, or NONE when the index is past the list's end.
    /// </summary>
    public bool Begin(int index, BaseData? config)
    {
        if (State != ADS.NONE && State != ADS.NEWREQUEST)
            return false;
        State = ADS.LOADING;
        if (index >= LengthIn(config))
        {
            State = ADS.NONE;
            return false;
        }
        Index = index;
        return true;
    }
}
