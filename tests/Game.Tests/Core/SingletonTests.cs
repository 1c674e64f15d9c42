/*
 * Exercises the four singleton bases through small private probe classes. The bound kinds must be
 * placed in the scene by hand, the free kinds are created on first access, and the alive variants
 * of both outlast a scene load. Each test starts its own rig, and the messages are read back from
 * the host's log.
 */
using Rubble.Testing;
using Xunit;
using Rubble.Engine.Core;
using Rubble.Game.Core.GameCommon;

namespace Rubble.Game.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void A_missing_bound_singleton_logs_its_class_and_yields_null()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        Assert.Null(BoundProbe.Instance);
        Assert.True(host.Log.Contains("[Singleton] Class BoundProbe must be added to scene before run!"));
    }

    [Fact]
    public void A_bound_singleton_is_found_cached_and_looked_up_again_after_destruction()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var first = new SceneObject("a").AddComponent<BoundProbe>();
        Assert.Same(first, BoundProbe.Instance);

        SceneObject.Destroy(first.SceneObject);
        // The frame lets the destruction finish before the next probe is added, so that one is not
        // met as a duplicate of the first.
        host.RunFrame();
        var second = new SceneObject("b").AddComponent<BoundProbe>();
        Assert.Same(second, BoundProbe.Instance);
    }

    [Fact]
    public void A_second_instance_logs_and_destroys_its_own_object()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var first = new SceneObject("a").AddComponent<BoundProbe>();
        var extra = new SceneObject("b").AddComponent<BoundProbe>();
        host.RunFrame();

        Assert.True(extra.SceneObject.IsDestroyed);
        Assert.Same(first, BoundProbe.Instance);
        Assert.True(host.Log.Contains("[MonoSingleton] Class BoundProbe is initialized multiple times"));
    }

    [Fact]
    public void A_free_singleton_is_created_when_missing_and_the_alive_kinds_survive_a_scene_load()
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var free = FreeProbe.Instance;
        Assert.NotNull(free);
        Assert.True(host.Log.Contains("[Singleton] Class FreeProbe not found! Create empty instance"));
        var freeAlive = FreeAliveProbe.Instance;
        var boundAlive = new SceneObject("kept").AddComponent<BoundAliveProbe>();

        host.Scenes.LoadScene(1);

        // Asked through the old reference, because reading FreeProbe.Instance here would create a
        // new object and hide the loss of the old one.
        Assert.False(free.Exists);
        Assert.Same(freeAlive, FreeAliveProbe.Instance);
        Assert.Same(boundAlive, BoundAliveProbe.Instance);
        Assert.True(boundAlive.Exists);
    }

    /// <summary>
    /// Each probe passes itself as the type argument, and static fields of a generic class exist
    /// once per closed type, so the probes cannot share an instance.
    /// </summary>
    private sealed class BoundProbe : SingletonBind<BoundProbe>;
    private sealed class BoundAliveProbe : SingletonBindAlive<BoundAliveProbe>;
    private sealed class FreeProbe : SingletonFree<FreeProbe>;
    private sealed class FreeAliveProbe : SingletonFreeAlive<FreeAliveProbe>;
}
