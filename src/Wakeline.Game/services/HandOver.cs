namespace Wakeline.Game.Services;

/// <summary>
/// How the pages between start-up and the game pass the player on. Start-up loads the first of
/// them (the facade's NextScene); each page then loads the scene that follows its own in the
/// build order, so the chain is read off the build list, the title comes once at its end, and a
/// page added to the chain only needs its place in that list.
/// </summary>
public static class HandOver
{
    /// <summary>
    /// Load the scene after <paramref name="page"/> in the build order. Nothing when the player
    /// has already left <paramref name="page"/> (the hand-over only moves forward) or it is the last.
    /// </summary>
    public static bool LoadSceneAfter(string page)
    {
        var active = SceneManager.GetActiveScene();
        var registry = Runtime.Current.Scenes.Registry;
        int next = registry.IndexOf(page) + 1;
        if (active.name != page || next <= 0 || next >= registry.Count)
        {
            Log.Debug($"hand-over from {page}: staying on {active.name}");
            return false;
        }
        SceneManager.LoadSceneAsync(next);
        return true;
    }
}
