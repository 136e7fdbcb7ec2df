namespace Wakeline.Game.Services;

/// <summary>How a request list of ad sources is walked.</summary>
public enum ADSHOWINGTYPE
{
    NORMAL = 0,
    ROTATIONAL = 1,
    BACKUP_ROTATIONAL = 2,
}
