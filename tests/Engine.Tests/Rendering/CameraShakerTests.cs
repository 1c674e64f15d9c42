/*
 * Checks that camera shake impulses run, add up and end. A rig holds a camera, a shaker and a
 * source; impulses go into a list shared by static members of CameraShaker, and the shaker turns
 * them into the camera's position offset as frames run. Tests emit either through the source or
 * directly from a definition.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class CameraShakerTests
{
    private static (Camera Camera, ImpulseSource Source) Rig()
    {
        var o = new SceneObject("rig");
        var camera = o.AddComponent<Camera>();
        o.AddComponent<CameraShaker>();
        return (camera, o.AddComponent<ImpulseSource>());
    }

    [Fact]
    public void An_impulse_shakes_the_camera_then_dies_out_after_sustain_and_decay()
    {
        using var t = TestRig.WithScenes();
        var (camera, source) = Rig();
        source.Definition.DecayTime = 0.5f;
        source.GenerateImpulse(30f);
        var moved = false;
        for (var i = 0; i < 20; i++)
        {
            t.RunFrames(1, 1f / 60);
            // Collected over 20 frames, because the offset swings and may be near zero on any
            // single one.
            moved |= camera.PositionOffset.Length() > 0.05f;
        }
        Assert.True(moved, "the camera moved while the impulse ran");
        // 60 frames, one second in all, must outlast the impulse's sustain and its decay of 0.5 s.
        t.RunFrames(40, 1f / 60);
        Assert.Equal(0, CameraShaker.ActiveImpulseCount);
        Assert.Equal(Vector3.Zero, camera.PositionOffset);
    }

    [Fact]
    public void Decay_is_fixed_at_emission_and_clear_stops_every_running_impulse()
    {
        using var t = TestRig.WithScenes();
        var (_, source) = Rig();
        source.Definition.DecayTime = 5f;
        var longOne = CameraShaker.Emit(10f, source.Definition);
        // Changes the same definition the first impulse came from; that impulse must keep its 5 s.
        source.Definition.DecayTime = 0.05f;
        var shortOne = CameraShaker.Emit(10f, source.Definition);
        Assert.Equal(5f, longOne.DecayTime);
        Assert.Equal(0.05f, shortOne.DecayTime);
        // Half a second ends the short impulse but not the long one.
        t.RunFrames(30, 1f / 60);
        Assert.Equal(1, CameraShaker.ActiveImpulseCount);
        CameraShaker.ClearImpulses();
        Assert.Equal(0, CameraShaker.ActiveImpulseCount);
    }

    [Fact]
    public void Running_impulses_add_up()
    {
        using var t = TestRig.WithScenes();
        var def = new ImpulseDefinition { SustainTime = 1f, DecayTime = 1f };
        var a = CameraShaker.Emit(10f, def);
        var b = CameraShaker.Emit(20f, def);
        // No frame is run: offsets are evaluated at a chosen time inside the one-second sustain.
        var time = 0.37f;
        var sum = CameraShaker.RawOffset(time);
        Assert.True(Vector3.Distance(sum, a.Offset(time) + b.Offset(time)) < 1e-4f);
        // Guards the sum check, which would also pass if both offsets were zero.
        Assert.True(a.Offset(time).Length() > 0);
    }
}
