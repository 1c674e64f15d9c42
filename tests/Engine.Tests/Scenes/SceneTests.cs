/*
 * Checks scene loading: what a load destroys and keeps, when it takes effect, how an asynchronous
 * load waits for activation, and when the first-load hooks run. TestRig.WithScenes starts with
 * Scene0 active and Scene1 registered under index 1. A load requested outside a frame is complete
 * when the call returns, while one requested during Update waits for the frame's end.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Scenes;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Scenes;

public sealed class SceneTests
{
    /// <summary>
    /// Has no behaviour; it gives the type searches something that nothing else in the scene
    /// carries.
    /// </summary>
    private sealed class Marker : Component { }

    [Fact]
    public void SingleLoadReplacesTheSceneButKeepsSurvivors()
    {
        using var t = TestRig.WithScenes();
        var gone = new SceneObject("gone").AddComponent<Recorder>();
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<Marker>();
        // Needed before the load, which destroys the objects that belong to the old scene, as it
        // does with "gone".
        keeper.DontDestroyOnLoad();
        var unloaded = new List<string>();
        t.Host.Scenes.SceneUnloaded += s => unloaded.Add(s.Name);

        SceneManager.LoadScene("Scene1");

        Assert.Equal("Scene1", SceneManager.ActiveScene.Name);
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex);
        Assert.True(gone.SceneObject.IsDestroyed);
        Assert.Contains("r.OnDestroy", gone.Journal);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(["Scene0"], unloaded);
        // The keeper's marker can still be found by type after the load, so surviving includes
        // staying searchable.
        Assert.Single(SceneObject.FindObjectsOfType<Marker>());
    }

    [Fact]
    public void LoadInsideAFrameHappensAtItsEnd()
    {
        using var t = TestRig.WithScenes();
        var r = new SceneObject("r").AddComponent<Recorder>();
        var loaded = false;
        r.OnUpdate = _ =>
        {
            // Keeps a further update from requesting the load again.
            if (loaded) return;
            loaded = true;
            SceneManager.LoadScene(1);
            // Still the old scene right after the call, so the rest of this update runs against
            // it.
            Assert.Equal("Scene0", SceneManager.ActiveScene.Name);
        };
        t.RunFrames(1);
        Assert.Equal("Scene1", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AsyncLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var t = TestRig.WithScenes();
        var op = SceneManager.LoadSceneAsync("Scene1");
        // Set before any frame runs, so the load cannot activate during the ten frames below.
        // Progress then rests at 0.9 until activation is allowed, and one more frame completes it.
        op.AllowSceneActivation = false;
        t.RunFrames(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Scene0", SceneManager.ActiveScene.Name);
        op.AllowSceneActivation = true;
        t.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Scene1", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void FindsComponentsOfATypeIncludingInactiveOnRequest()
    {
        using var t = TestRig.WithScenes();
        new SceneObject("a").AddComponent<Marker>();
        var b = new SceneObject("b");
        b.AddComponent<Marker>();
        // An inactive object drops out of the default search and is found when includeInactive is
        // set.
        b.SetActive(false);
        Assert.Single(SceneObject.FindObjectsOfType<Marker>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Marker>(includeInactive: true).Length);
    }

    [Fact]
    public void FirstSceneHooksRunOnceAroundTheFirstLoad()
    {
        // A bare rig is used because WithScenes has already loaded a scene, and the hooks have to
        // be attached before the first load.
        using var rig = new TestRig();
        var host = rig.Host;
        var log = new List<string>();
        host.Scenes.Register(0, "Menu", _ => log.Add("build"));
        host.Scenes.BeforeFirstSceneLoad += () => log.Add("before");
        host.Scenes.AfterFirstSceneLoad += () => log.Add("after");
        host.Scenes.LoadScene(0);
        host.Scenes.LoadScene(0);
        // The second load builds the scene again but runs neither hook.
        Assert.Equal(["before", "build", "after", "build"], log);
    }
}
