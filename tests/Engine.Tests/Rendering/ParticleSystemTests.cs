/*
 * Checks emission, quality scaling, pooling, lifetime, caps, child control and curves of
 * ParticleSystem by running frames of a known length and counting particles. Most cases get their
 * system from Make, which sets up a template and returns the system on an instance of it. Times
 * are chosen to fall between events, so the expected counts follow from rate, burst times and
 * lifetime.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Settings go on the template before it is instantiated, so they are in place when the copy
    /// wakes and may start playing. The lifetime of 10 s outlasts the counting tests, so no
    /// particle dies during them; setup runs after it and can override it.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem> setup, bool playOnAwake = true)
    {
        var template = SceneObject.CreateTemplate("fx");
        var ps = template.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = playOnAwake;
        ps.StartLifetime = 10f;
        setup(ps);
        return SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void Rate_emits_its_count_per_second_and_bursts_fire_once_per_cycle()
    {
        using var t = TestRig.WithScenes();
        var rate = Make(p => p.RateOverTime = 20);
        var burst = Make(p =>
        {
            p.RateOverTime = 0;
            p.Duration = 1f;
            p.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.5f, 3)];
        });
        t.RunFrames(30, 1f / 60);   // half a second
        // 20 per second over 0.5 s is 10, with one either way for rounding at frame edges. The
        // bursts at 0 and 0.5 s have both fired: 5 + 3 = 8.
        Assert.InRange(rate.ParticleCount, 9, 11);
        Assert.Equal(8, burst.ParticleCount);
        t.RunFrames(33, 1f / 60);   // into the second cycle
        // 63 frames are 1.05 s, so the rate gives 21. The second cycle began at 1 s and fired its
        // first burst, 8 + 5 = 13; its other burst is due at 1.5 s.
        Assert.InRange(rate.ParticleCount, 20, 22);
        Assert.Equal(13, burst.ParticleCount);
    }

    /// <summary>
    /// The Low row fits a share of 0.35: 60 becomes 21, 20 becomes 7, and 10 gives 3.5, which is
    /// rounded up to 4.
    /// </summary>
    [Theory]
    [InlineData(QualityLevel.High, 60, 10, 20)]
    [InlineData(QualityLevel.Low, 21, 4, 7)]
    [InlineData(QualityLevel.Off, 0, 0, 0)]
    public void Particle_quality_scales_rates_bursts_and_emits(QualityLevel quality, int fromRate, int fromBurst, int fromEmit)
    {
        using var t = TestRig.WithScenes();
        t.Host.Graphics.Particles = quality;
        var rate = Make(p => p.RateOverTime = 60);
        var burst = Make(p =>
        {
            p.RateOverTime = 0;
            // Five seconds keep the one-second run inside the first cycle, so the burst fires
            // once.
            p.Duration = 5f;
            p.Bursts = [new ParticleBurst(0f, 10)];
        });
        var emitted = Make(p => p.RateOverTime = 0, playOnAwake: false);
        emitted.Emit(20);
        t.RunFrames(60, 1f / 60);
        Assert.InRange(rate.ParticleCount, fromRate - 1, fromRate + 1);
        Assert.Equal((fromBurst, fromEmit), (burst.ParticleCount, emitted.ParticleCount));

        // A lower level keeps at least one particle of a small burst, so a single flash still shows.
        t.Host.Graphics.Particles = QualityLevel.Low;
        emitted.Emit(1);
        // The level is now Low in all rows, so one more particle is expected even in the Off row,
        // where the earlier Emit gave none.
        Assert.Equal(fromEmit + 1, emitted.ParticleCount);
    }

    [Fact]
    public void A_pooled_burst_at_low_quality_emits_the_same_share_each_time_it_is_spawned()
    {
        using var t = TestRig.WithScenes();
        t.Host.Graphics.Particles = QualityLevel.Low;
        var template = SceneObject.CreateTemplate("burst");
        var ps = template.AddComponent<ParticleSystem>();
        (ps.RateOverTime, ps.Loop, ps.StartLifetime) = (0, false, 10f);
        ps.Bursts = [new ParticleBurst(0f, 20)];
        var counts = new List<int>();
        for (var use = 0; use < 2; use++)
        {
            var copy = ObjectPool.Spawn(template);
            t.RunFrames(3, 1f / 60);
            counts.Add(copy.GetComponent<ParticleSystem>()!.ParticleCount);
            ObjectPool.Return(copy);
            t.RunFrame();
        }
        // 20 at a share of 0.35 is 7. If the reduced count were kept on the reused copy, the
        // second use would scale 7 again and give about 2.
        Assert.Equal([7, 7], counts);
    }

    [Fact]
    public void Stop_lets_live_particles_run_out_and_a_one_shot_ends_by_itself()
    {
        using var t = TestRig.WithScenes();
        var ps = Make(p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.RateOverTime = 0;
            p.StartLifetime = 1f;
            p.Bursts = [new ParticleBurst(0, 10)];
        });
        // Shows that the setup's value replaced the 10 s from Make and reached the instance.
        Assert.Equal(1f, ps.StartLifetime.Constant);
        // 40 frames are 0.67 s, past the 0.5 s duration but short of the 1 s lifetime. After 80
        // frames, 1.33 s, the burst's particles have expired as well.
        t.RunFrames(40, 1f / 60);
        Assert.False(ps.IsPlaying, "a non-looping system stops after its duration");
        Assert.True(ps.IsAlive && ps.ParticleCount == 10, "its particles live on");
        t.RunFrames(40, 1f / 60);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Play_on_awake_restarts_on_each_activation_and_the_cap_holds()
    {
        using var t = TestRig.WithScenes();
        var ps = Make(p =>
        {
            p.RateOverTime = 0;
            p.MaxParticles = 4;
            p.Bursts = [new ParticleBurst(0, 10)];
        });
        t.RunFrames(2);
        Assert.Equal(4, ps.ParticleCount);
        ps.SceneObject.SetActive(false);
        // Switching the object off clears the particles, so the 4 counted after reactivation come
        // from a new burst, again cut from 10 by the cap.
        Assert.Equal(0, ps.ParticleCount);
        ps.SceneObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        t.RunFrames(2);
        Assert.Equal(4, ps.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_child_systems()
    {
        using var t = TestRig.WithScenes();
        var parent = Make(p => p.RateOverTime = 10, playOnAwake: false);
        var child = new SceneObject("child", parent.Transform).AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop(clear: true);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Gravity_size_and_colour_follow_their_curves()
    {
        using var t = TestRig.WithScenes();
        var ps = Make(p =>
        {
            p.RateOverTime = 0;
            p.StartSpeed = 0f;
            p.StartLifetime = 2f;
            p.GravityModifier = 1f;
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
            p.ColorOverLifetime = ColorGradient.FadeOut(Color.White);
            p.Bursts = [new ParticleBurst(0, 1)];
        });
        // One second is half of the 2 s lifetime, so size and alpha, both falling from 1 to 0,
        // stand near 0.5. With a start speed of 0, the velocity comes from gravity alone.
        t.RunFrames(60, 1f / 60);
        var particle = ps.Particles[0];
        Assert.True(particle.Velocity.Y < -9f, $"velocity {particle.Velocity}");
        Assert.InRange(particle.Size, 0.45f, 0.55f);
        Assert.InRange(particle.Color.A, 0.45f, 0.55f);
    }
}
