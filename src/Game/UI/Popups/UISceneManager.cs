using System.Runtime.CompilerServices;
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Game.Core;

namespace Rubble.Game.UI.Popups;

/// <summary>
/// The registry of a scene's <see cref="UIScene"/>s: it puts each one in its closed state at start, and lets the
/// popup buttons name a panel by its index. The first manager created is <see cref="Instance"/> until it is destroyed.
/// </summary>
public sealed class UISceneManager : Component
{
    public const string MapEditorScene = "Map Editor";

    private static readonly HostLocal<StrongBox<UISceneManager?>> Instances = new(() => new StrongBox<UISceneManager?>());

    public List<UIScene> scenes = [];

    /// <summary>The registered manager; null once its scene has gone, so no caller reaches a dead scene's panels.</summary>
    public static UISceneManager? Instance => Instances.ValueOrNull?.Value is { Exists: true } manager ? manager : null;

    protected override void Awake()
    {
        if (Instance is null) Instances.Value.Value = this;
    }

    protected override void Start()
    {
        // A panel opened while the scene was being built (the editor's menu scene opens its list at once) stays open.
        foreach (var scene in scenes)
            if (scene is { Exists: true, IsOpen: false }) scene.OnStart();
    }

    protected override void OnDestroy()
    {
        if (Instances.ValueOrNull is { } box && ReferenceEquals(box.Value, this)) box.Value = null;
    }

    /// <summary>The scene at <paramref name="index"/>, or null when there is none.</summary>
    public UIScene? SceneAt(int index) => index >= 0 && index < scenes.Count && scenes[index] is { Exists: true } scene ? scene : null;

    /// <summary>The menu's map-editor button.</summary>
    public void OpenMapEditor() => LoadSceneAsync.Instance.LoadScene(MapEditorScene);
}
