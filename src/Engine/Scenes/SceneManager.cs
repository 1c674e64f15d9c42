/*
 * Forwards each call to the scene registry of the host that is current at that moment, and keeps
 * no state of its own. Scene changes and their events therefore belong to that host.
 */
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Scenes;

/// <summary>Static access to the current host's scenes.</summary>
public static class SceneManager
{
    private static SceneRegistry Registry => GameHost.Current.Scenes;

    public static Scene ActiveScene => Registry.ActiveScene;
    public static int SceneCountInBuildSettings => Registry.SceneCountInBuildSettings;
    public static void Register(int buildIndex, string name, Action<Scene> build) => Registry.Register(buildIndex, name, build);
    public static void LoadScene(int buildIndex) => Registry.LoadScene(buildIndex);
    public static void LoadScene(string name) => Registry.LoadScene(name);
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => Registry.LoadSceneAsync(buildIndex);
    public static SceneLoadOperation LoadSceneAsync(string name) => Registry.LoadSceneAsync(name);

    /// <summary>
    /// The handler is attached to the current host's registry, not to this class. Unsubscribe while
    /// the same host is current, or the removal goes to another registry and finds nothing.
    /// </summary>
    public static event Action<Scene> SceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => Registry.SceneUnloaded += value;
        remove => Registry.SceneUnloaded -= value;
    }
}
