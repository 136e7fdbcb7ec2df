/*
 * Passes game code's scene calls to the SceneDirector of the current engine, which is looked up on
 * each use and throws when no engine exists.
 */
namespace Wakeline.Engine.Core;

/// <summary>Scene loading the way game code asks for it; loads happen after the current tick.</summary>
public static class SceneManager
{
    static SceneDirector D => Runtime.Current.Scenes;

    public static void LoadScene(string name) => D.RequestLoad(name);
    public static void LoadScene(int buildIndex) => D.RequestLoad(buildIndex);
    public static SceneLoadOperation? LoadSceneAsync(string name) => D.RequestLoad(name);
    public static SceneLoadOperation? LoadSceneAsync(int buildIndex) => D.RequestLoad(buildIndex);
    public static Scene GetActiveScene() => D.Active;
    public static int sceneCountInBuildSettings => D.Registry.Count;

    /// <summary>
    /// The handler is stored on the engine current at that moment, so remove it while the same
    /// engine is current.
    /// </summary>
    public static event Action<Scene> sceneLoaded
    {
        add => D.sceneLoaded += value;
        remove => D.sceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => D.sceneUnloaded += value;
        remove => D.sceneUnloaded -= value;
    }
}
