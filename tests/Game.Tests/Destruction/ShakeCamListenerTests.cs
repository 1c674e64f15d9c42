/*
 * Tests how camera shake events become impulses and vibration requests. Rig builds a camera with
 * the shaker, impulse source and listener; the tests post events on the bus and read
 * CameraShaker.RunningImpulses and the host's log. EmittedDuring watches the running impulses
 * frame by frame to time the sustained shake. The caller of Rig owns the host and must dispose it,
 * which is why the tests put it in a using variable.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Hosting;
using Rubble.Engine.Rendering;
using Rubble.Engine.Timing;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Destruction;
using Rubble.Game.Progress;
using Rubble.Game.Tests.Progress;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

public sealed class ShakeCamListenerTests
{
    private static (HeadlessHost Host, ShakeCamListener Listener) Rig()
    {
        var host = ProgressHost.Start(ProgressHost.NewFolder());
        // Sets vibration to 1; with the key missing it reads 0 and no vibration would be
        // requested.
        GameDataPref.SeedFirstRun();
        var rig = new SceneObject("Camera");
        rig.AddComponent<Camera>();
        rig.AddComponent<CameraShaker>();
        rig.AddComponent<ImpulseSource>();
        var listener = rig.AddComponent<ShakeCamListener>();
        new SceneObject("GameController").AddComponent<GameController>();
        host.RunFrame();
        return (host, listener);
    }

    /// <summary>Runs <paramref name="seconds"/> and returns the start times of the impulses emitted meanwhile.</summary>
    private static List<float> EmittedDuring(HeadlessHost host, float seconds)
    {
        // Starts with those already running, so only new ones are timed.
        var seen = new HashSet<CameraImpulse>(CameraShaker.RunningImpulses);
        var times = new List<float>();
        var end = Time.GameTime + seconds;
        // The margin keeps rounding in the summed frame times from adding a frame.
        while (Time.GameTime < end - 1e-4f)
        {
            host.RunFrame();
            foreach (var impulse in CameraShaker.RunningImpulses)
                if (seen.Add(impulse)) times.Add(impulse.StartTime);
        }
        return times;
    }

    [Fact]
    public void A_second_monster_restarts_the_one_sustained_shake()
    {
        var (host, _) = Rig();
        using var _host = host;
        EventDispatcher.Instance.PostEvent(EventID.CamDinaShaked);
        Assert.Empty(EmittedDuring(host, 0.3f));
        var second = Time.GameTime;
        EventDispatcher.Instance.PostEvent(EventID.CamDinaShaked, 5f);

        // Impulses come 0.4 s apart, counted from the second post: 0.4, 0.8 and 1.2 fit in 1.25 s.
        // Had the first shake gone on, one would come at 0.1.
        var times = EmittedDuring(host, 1.25f).Select(t => MathF.Round(t - second, 2)).ToArray();
        Assert.Equal(3, times.Length);
        Assert.InRange(times[0], 0.39f, 0.42f);
        Assert.InRange(times[1] - times[0], 0.39f, 0.42f);
        Assert.All(CameraShaker.RunningImpulses, i => Assert.Equal((10f, 0.1f), (i.Strength, i.DecayTime)));

        EventDispatcher.Instance.PostEvent(EventID.StopCamDinaShake);
        // The second stop finds nothing to stop and must pass quietly.
        EventDispatcher.Instance.PostEvent(EventID.StopCamDinaShake);
        Assert.Empty(EmittedDuring(host, 1f));
    }

    /// <summary>
    /// In the two custom rows the payload becomes the decay time: 1.2 gives strength 35 and decay
    /// 1.2.
    /// </summary>
    [Theory]
    [InlineData(EventID.CamShakeOnce, null, 10f, 0.05f, false)]
    [InlineData(EventID.CamShakeLight, null, 2f, 0.05f, true)]
    [InlineData(EventID.CamShakeStrong, null, 30f, 1.1f, true)]
    [InlineData(EventID.CamShakeCustom, 1.2f, 35f, 1.2f, true)]
    [InlineData(EventID.CamShakeCustomStrong, 0.1f, 40f, 0.1f, true)]
    public void Each_short_shake_is_one_impulse_with_its_strength_and_decay(EventID id, object? payload, float strength, float decay, bool vibrates)
    {
        var (host, listener) = Rig();
        using var _host = host;
        EventDispatcher.Instance.PostEvent(id, payload);

        // No frame is run first: the impulse exists as soon as the event is posted.
        var impulse = Assert.Single(CameraShaker.RunningImpulses);
        Assert.Equal((strength, decay), (impulse.Strength, impulse.DecayTime));
        Assert.Equal(decay, listener.impulseSource!.Definition.DecayTime);
        Assert.Equal(vibrates, host.Log.Entries.Any(e => e.Message.StartsWith("Vibration", StringComparison.Ordinal)));
    }

    [Fact]
    public void Vibration_requests_follow_the_stored_setting()
    {
        var (host, _) = Rig();
        using var _host = host;
        // Off is tested first, since the log keeps earlier entries and would still hold the
        // request.
        GameDataPref.VibrateData = 0;
        EventDispatcher.Instance.PostEvent(EventID.CamShakeStrong);
        Assert.False(host.Log.Contains("Vibration"));

        GameDataPref.VibrateData = 1;
        EventDispatcher.Instance.PostEvent(EventID.CamShakeStrong);
        Assert.True(host.Log.Contains("Vibration: strong"));
    }

    [Fact]
    public void The_scene_bound_callbacks_all_run_on_a_shock_wave()
    {
        using var host = ProgressHost.Start(ProgressHost.NewFolder());
        var shakeEvent = new SceneObject("rig").AddComponent<ShakeCamEvent>();
        var calls = 0;
        shakeEvent.shake.Add(() => calls++);
        // One run of each gives 1 + 10 = 11; a skipped callback would leave 10 or 1.
        shakeEvent.shake.Add(() => calls += 10);
        shakeEvent.ShockWaveEvent();
        Assert.Equal(11, calls);
    }
}
