using Rubble.Engine.Core;
using Rubble.Game.UI.Popups;

namespace Rubble.Game.Content.UI;

/// <summary>
/// The scene's popup and page singletons and its panel registry, on one object made by the first panel builder
/// that asks, so any number of panels can be hung on them without two builders making a second set.
/// </summary>
public static class ScenePopups
{
    public const string ObjectName = "Popups";

    public static UISceneManager Ensure()
    {
        if (SceneObject.FindObjectOfType<UISceneManager>(includeInactive: true) is { } manager) return manager;
        var holder = new SceneObject(ObjectName);
        holder.AddComponent<PopUpEvent>();
        holder.AddComponent<UISceneEvent>();
        return holder.AddComponent<UISceneManager>();
    }

    /// <summary>Registers <paramref name="scene"/>, so it starts closed and can be opened by its index.</summary>
    public static UIScene Register(UIScene scene)
    {
        Ensure().scenes.Add(scene);
        return scene;
    }
}
