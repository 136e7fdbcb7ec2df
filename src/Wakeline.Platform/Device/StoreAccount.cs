namespace Wakeline.Platform.Device;

/// <summary>
/// The device's account at the store, in <see cref="FileName"/> of the data folder: made on first
/// use, so the store knows a player's rating again on the next visit. A disk that refuses the
/// file leaves an account for this run only.
/// </summary>
public static class StoreAccount
{
    public const string FileName = "store_account.json";

    sealed record Record(string? Account);

    sealed class RunAccount
    {
        public string? Id;
    }

    public static string Id
    {
        get
        {
            var run = RunState.Current.Get<RunAccount>();
            if (run.Id is { } known)
                return known;
            var kept = DeviceFile.Read<Record>(FileName, static () => new Record(null)).Account;
            if (IsWellFormed(kept))
                return run.Id = kept!;
            run.Id = Guid.NewGuid().ToString("D");
            DeviceFile.Write(FileName, new Record(run.Id));
            return run.Id;
        }
    }

    // What the store takes as an account; anything else in the file was not made here.
    static bool IsWellFormed(string? account) => Guid.TryParseExact(account, "D", out _);
}
