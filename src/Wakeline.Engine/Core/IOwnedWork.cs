namespace Wakeline.Engine.Core;

/// <summary>
/// What the shared walk of <see cref="OwnedWalk"/> needs to know of work that belongs to a scene
/// owner (a delayed call, a routine, a tween): where its owner lives, and what becomes of an entry
/// whose owner has gone, whose owner sleeps, or whose owner is awake.
/// </summary>
internal interface IOwnedWork<T>
{
    /// <summary>The object the entry's owner lives on; null once the owner is destroyed.</summary>
    GameObject? LiveOwner(T entry);

    /// <summary>The owner is destroyed: the entry ends.</summary>
    void Drop(T entry);

    /// <summary>The owner's object is inactive in the hierarchy.</summary>
    void WhileInactive(T entry);

    /// <summary>The owner is awake: the entry's turn this tick.</summary>
    void Run(T entry);
}
