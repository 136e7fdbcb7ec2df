namespace Wakeline.Engine.Core;

/// <summary>
/// The one walk of owned work each tick, for delayed calls, routines and tweens alike: ended
/// entries are skipped, entries of a destroyed owner dropped, entries of an inactive owner
/// held, and the rest run. Entries added while it walks wait for the next walk.
/// </summary>
internal static class OwnedWalk
{
    /// <remarks>
    /// <typeparamref name="TWork"/> is a struct, so each kind of work gets its own compiled walk
    /// and nothing is allocated or boxed per tick.
    /// </remarks>
    public static void Run<T, TWork>(WalkList<T> list, TWork work)
        where T : class
        where TWork : struct, IOwnedWork<T>
    {
        int n = list.BeginWalk();
        try
        {
            for (int i = 0; i < n; i++)
            {
                var entry = list[i];
                if (entry is null || list.HasEnded(entry))
                    continue;
                var owner = work.LiveOwner(entry);
                if (owner is null)
                    work.Drop(entry);
                else if (!owner.activeInHierarchy)
                    work.WhileInactive(entry);
                else
                    work.Run(entry);
            }
        }
        finally
        {
            // Ended entries leave the list here, in order.
            list.EndWalk();
        }
    }
}
