namespace Wakeline.Game.Services;

/// <summary>
/// How a request list is walked, the same for interstitials and rewarded videos: where a new walk
/// starts, and which index a failure moves on to. Each kind keeps its own counters and passes
/// them in; nothing here knows which kind it walks.
/// </summary>
public static class AdWalk
{
    /// <summary>
    /// The rotation step: the start index of a new walk, one past the previous start (or last
    /// fail-over), wrapping at the list's end, or at the back-up count under BACKUP_ROTATIONAL.
    /// </summary>
    public static int RotationStart(ref int preference, ref int countInGame, ADSHOWINGTYPE type, int backupCount, int length)
    {
        preference++;
        if (type == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            countInGame = 1;
            if (preference >= backupCount)
                preference = 0;
        }
        if (preference >= length)
            preference = 0;
        return preference;
    }

    /// <summary>
    /// The fail-over step's index: the next entry; under BACKUP_ROTATIONAL the rest of the first
    /// <paramref name="backupCount"/> entries first, then the back-ups in order, then from 0 again.
    /// The new index is also where the next rotation counts on from.
    /// </summary>
    public static int FailOver(ref int index, ref int countInGame, ref int preference, ADSHOWINGTYPE type, int backupCount, int length)
    {
        index++;
        if (type == ADSHOWINGTYPE.BACKUP_ROTATIONAL)
        {
            int c = countInGame;
            if (index == backupCount && c < backupCount)
                index = 0;
            else if (c == backupCount)
                index = backupCount;
            countInGame = c == length ? 1 : c + 1;
        }
        if (index >= length)
            index = 0;
        preference = index;
        return index;
    }

    /// <summary>
    /// Whether a request at <paramref name="index"/> may go out: only from NONE or NEWREQUEST; it
    /// leaves the state LOADING, or NONE when the index is past the list's end.
    /// </summary>
    public static bool Begin(ref ADS state, int index, int length)
    {
        if (state != ADS.NONE && state != ADS.NEWREQUEST)
            return false;
        state = ADS.LOADING;
        if (index >= length)
        {
            state = ADS.NONE;
            return false;
        }
        return true;
    }
}
