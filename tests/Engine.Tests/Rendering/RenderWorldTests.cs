/*
 * Checks that render state does not leak from one scene or host to the next. One test spoils the
 * settings and starts a shake before loading a scene, the other compares RenderWorld.Current under
 * two hosts in turn.
 */
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class RenderWorldTests
{
    [Fact]
    public void A_scene_load_starts_from_the_day_look_without_the_last_scenes_shakes()
    {
        using var t = TestRig.WithScenes();
        var world = RenderWorld.Current;
        world.Settings.ApplyNight();
        world.Settings.FogDensity = 0.05f;
        CameraShaker.Emit(10f, 5f);
        t.Host.Scenes.LoadScene(1);
        t.RunFrames(1);
        // The world reference was taken before the load, so these checks show that the load resets
        // this same world.
        Assert.Equal(0f, world.Settings.Stars);
        Assert.Equal(RenderSettings.DefaultFogDensity, world.Settings.FogDensity);
        Assert.Equal(0, CameraShaker.ActiveImpulseCount);
    }

    [Fact]
    public void Each_host_has_its_own_world()
    {
        RenderWorld first;
        // The first rig is disposed at the end of this block, before the second one starts.
        using (var a = TestRig.WithScenes())
        {
            first = RenderWorld.Current;
            new Rubble.Engine.Core.SceneObject("cam").AddComponent<Camera>();
            Assert.Single(first.Cameras);
        }
        using var b = TestRig.WithScenes();
        Assert.NotSame(first, RenderWorld.Current);
        Assert.Empty(RenderWorld.Current.Cameras);
    }
}
