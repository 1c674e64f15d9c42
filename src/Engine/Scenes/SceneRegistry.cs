/*
 * Maps build indexes and names to scene definitions and replaces the active scene on request. A
 * synchronous load runs at once or, inside a frame, waits in a single slot; asynchronous loads
 * queue as operations. Each frame AdvanceAsync must raise their progress before ApplyPendingLoads
 * activates what is due. Both routes end in Activate, which tears down the old scene, builds the
 * new one and raises the events.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;

namespace Rubble.Engine.Scenes;

/// <summary>The host's scenes: the registered definitions, the active scene, the persistent scene and pending loads.</summary>
public sealed class SceneRegistry
{
    /// <summary>
    /// Progress goes 0.3, 0.6, 0.9, so an asynchronous load is ready on its third AdvanceAsync
    /// call.
    /// </summary>
    private const float AsyncProgressPerFrame = 0.3f;
    private readonly Dictionary<int, SceneDefinition> _byIndex = new();
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _async = new();
    /// <summary>
    /// Holds one request only: a second LoadScene in the same frame replaces the first.
    /// </summary>
    private SceneDefinition? _pendingSync;

    internal SceneRegistry()
    {
        ActiveScene = new Scene("Init", -1);
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
    }

    public Scene ActiveScene { get; private set; }
    /// <summary>
    /// Activate destroys only the active scene's roots, so objects rooted here outlive scene
    /// changes.
    /// </summary>
    public Scene PersistentScene { get; }
    public int SceneCountInBuildSettings => _byIndex.Count;
    public IEnumerable<SceneDefinition> Definitions => _byIndex.Values.OrderBy(d => d.BuildIndex);
    internal bool InFrame { get; set; }

    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    /// <summary>Runs once, just before the first registered scene is built.</summary>
    public event Action? BeforeFirstSceneLoad;
    /// <summary>Runs once, just after the first registered scene is built.</summary>
    public event Action? AfterFirstSceneLoad;

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        var definition = new SceneDefinition(buildIndex, name, build);
        _byIndex[buildIndex] = definition;
        _byName[name] = definition;
    }

    public bool IsRegistered(string name) => _byName.ContainsKey(name);
    public bool IsRegistered(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    /// <summary>
    /// Names win over indexes: "2" finds a scene named "2" first and build index 2 only if there is
    /// none. An unknown value gives null, whereas Resolve throws.
    /// </summary>
    public SceneDefinition? Find(string nameOrIndex) =>
        _byName.TryGetValue(nameOrIndex, out var d) ? d
        : int.TryParse(nameOrIndex, out var i) && _byIndex.TryGetValue(i, out d) ? d : null;

    /// <summary>Loads in single mode: immediately when no frame is running, else at the end of the current frame.</summary>
    public void LoadScene(int buildIndex) => LoadScene(Resolve(buildIndex));
    public void LoadScene(string name) => LoadScene(Resolve(name));

    public SceneLoadOperation LoadSceneAsync(int buildIndex) => LoadSceneAsync(Resolve(buildIndex));
    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(Resolve(name));

    private void LoadScene(SceneDefinition definition)
    {
        if (InFrame) _pendingSync = definition;
        else Activate(definition);
    }

    private SceneLoadOperation LoadSceneAsync(SceneDefinition definition)
    {
        var op = new SceneLoadOperation(definition);
        _async.Add(op);
        return op;
    }

    private SceneDefinition Resolve(int buildIndex) =>
        _byIndex.TryGetValue(buildIndex, out var d) ? d
        : throw new ArgumentException($"Scene with build index {buildIndex} is not registered.");

    private SceneDefinition Resolve(string name) =>
        _byName.TryGetValue(name, out var d) ? d
        : throw new ArgumentException($"Scene '{name}' is not registered.");

    /// <summary>Advances asynchronous loads; called once per frame before the end-of-frame phase.</summary>
    internal void AdvanceAsync()
    {
        foreach (var op in _async)
            if (op.Progress < 0.9f) op.Progress = MathF.Min(0.9f, op.Progress + AsyncProgressPerFrame);
    }

    /// <summary>Performs the loads that are due; called at the very end of a frame.</summary>
    internal void ApplyPendingLoads()
    {
        if (_pendingSync is { } sync)
        {
            // Cleared before activation, so that a LoadScene made by the build action while
            // InFrame is set stays pending for the next call.
            _pendingSync = null;
            Activate(sync);
        }
        for (var i = 0; i < _async.Count; i++)
        {
            var op = _async[i];
            // An operation held by AllowSceneActivation is skipped, not waited for, so a later one
            // in the list can activate before it.
            if (op.Progress < 0.9f || !op.AllowSceneActivation) continue;
            _async.RemoveAt(i);
            Activate(op.Target);
            // Completed after the build, so its handlers already see the new ActiveScene.
            op.Complete();
            // At most one asynchronous load activates per call; others that are ready wait for the
            // next.
            break;
        }
    }

    private bool _firstLoadDone;

    private void Activate(SceneDefinition definition)
    {
        if (!_firstLoadDone) BeforeFirstSceneLoad?.Invoke();
        var old = ActiveScene;
        // Iterates over a copy, because the root list may change while its objects are destroyed.
        foreach (var root in old.RootObjects.ToArray()) Lifecycle.DestroyNow(root);
        old.IsLoaded = false;
        GameHost.Current.Components.Compact();
        // The initial "Init" scene is replaced without an unload event.
        if (_firstLoadDone) SceneUnloaded?.Invoke(old);

        var scene = new Scene(definition.Name, definition.BuildIndex);
        // Set before Build runs, so code called from the build action finds the new scene as
        // active.
        ActiveScene = scene;
        Log.Info($"Scene loaded: {definition.Name} ({definition.BuildIndex})");
        definition.Build(scene);
        SceneLoaded?.Invoke(scene);
        if (!_firstLoadDone)
        {
            // Set before the event, so a load started by one of its handlers does not count as the
            // first again.
            _firstLoadDone = true;
            AfterFirstSceneLoad?.Invoke();
        }
    }
}
