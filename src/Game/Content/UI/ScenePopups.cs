using Rubble.Engine.Core;
using Rubble.Engine.UI;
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

    /// <summary>
    /// Makes a finished panel a popup over a full-screen backdrop that dims the game and catches the pointer while
    /// it is open. The backdrop stands beside the panel, just under it, so the panel keeps its place and its switches.
    /// </summary>
    public static UIScene WithBackdrop(SceneObject panel, Color dim)
    {
        var place = panel.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
                    ?? throw new ArgumentException($"{panel.Name} has no parent to hang a popup on");
        var backdrop = UiBuild.Stretched(place, panel.Name + "Dim").SceneObject.AddComponent<Image>();
        backdrop.Color = dim;
        backdrop.Transform.SiblingIndex = panel.Transform.SiblingIndex;
        backdrop.SceneObject.SetActive(false);
        var scene = panel.GetComponent<UIScene>() ?? panel.AddComponent<UIScene>();
        scene.isPopUp = true;
        scene.bgMask = backdrop;
        return Register(scene);
    }
}
