using Rubble.Engine.Core;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Content.UI;

/// <summary>
/// The popup and page singletons and the panel registry of one interface tree, on one object under the tree's root
/// made by the first panel builder that asks, so any number of panels can be hung on them without a second set.
/// Kept inside the tree, they travel with a template's copies (the in-game canvas).
/// </summary>
public static class ScenePopups
{
    public const string ObjectName = "Popups";

    public static UISceneManager Ensure(Component near)
    {
        var root = near.Transform.Root;
        if (root.SceneObject.GetComponentInChildren<UISceneManager>(includeInactive: true) is { } manager) return manager;
        var holder = new SceneObject(ObjectName, root);
        holder.AddComponent<PopUpEvent>();
        holder.AddComponent<UISceneEvent>();
        return holder.AddComponent<UISceneManager>();
    }

    /// <summary>Registers <paramref name="scene"/>, so it starts closed and can be opened by its index.</summary>
    public static UIScene Register(UIScene scene)
    {
        Ensure(scene).scenes.Add(scene);
        return scene;
    }

    /// <summary>Makes <paramref name="panel"/> a popup that grows from its middle, without a dimmed backdrop.</summary>
    public static UIScene Register(SceneObject panel)
    {
        var scene = panel.GetComponent<UIScene>() ?? panel.AddComponent<UIScene>();
        scene.isPopUp = true;
        return Register(scene);
    }
}
