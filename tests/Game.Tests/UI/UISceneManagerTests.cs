/*
 * Checks who holds UISceneManager.Instance: the first manager keeps it, a scene load clears it,
 * and the next one made takes it.
 */
using Rubble.Engine.Core;
using Rubble.Game.UI.Popups;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class UISceneManagerTests
{
    [Fact]
    public void The_first_manager_is_the_instance_until_its_scene_goes()
    {
        using var stage = new PopupStage();
        var second = new SceneObject("More scenes").AddComponent<UISceneManager>();
        Assert.Same(stage.Manager, UISceneManager.Instance);
        // No panel has been registered yet, so index 0 gives null.
        Assert.Null(stage.Manager.SceneAt(0));

        stage.Rig.Host.Scenes.LoadScene(1);
        stage.Rig.RunFrame();
        Assert.False(second.Exists);
        Assert.Null(UISceneManager.Instance);

        var next = new SceneObject("Scenes").AddComponent<UISceneManager>();
        Assert.Same(next, UISceneManager.Instance);
    }
}
