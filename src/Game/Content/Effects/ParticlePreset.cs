using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Content.Effects;

/// <summary>Small builders shared by the effect templates.</summary>
internal static class ParticlePreset
{
    /// <summary>
    /// The root of an effect template: an emitter of nothing that owns the effect, so callers can Play or Stop
    /// the whole effect through the root's particle system.
    /// </summary>
    public static SceneObject Root(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        var conductor = root.AddComponent<ParticleSystem>();
        conductor.Loop = false;
        conductor.RateOverTime = 0;
        conductor.Duration = 0.1f;
        return root;
    }

    /// <summary>A child emitter under <paramref name="parent"/> that plays once: every particle comes from one burst at t = 0.</summary>
    public static ParticleSystem Burst(SceneObject parent, string name, int count, float duration = 1f)
    {
        var ps = Child(parent, name);
        ps.Loop = false;
        ps.Duration = duration;
        ps.RateOverTime = 0;
        ps.Bursts = [new ParticleBurst(0, count)];
        return ps;
    }

    /// <summary>A child emitter that keeps emitting <paramref name="rate"/> particles a second.</summary>
    public static ParticleSystem Stream(SceneObject parent, string name, float rate)
    {
        var ps = Child(parent, name);
        ps.Loop = true;
        ps.Duration = 1f;
        ps.RateOverTime = rate;
        return ps;
    }

    private static ParticleSystem Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        ps.SimulationSpace = SimulationSpace.World;
        return ps;
    }

    public static ColorGradient Fire(float alpha = 1f) => new(
        (0f, new Color(1f, 0.95f, 0.7f, alpha)),
        (0.25f, new Color(1f, 0.62f, 0.16f, alpha)),
        (0.6f, new Color(0.8f, 0.22f, 0.05f, alpha * 0.7f)),
        (1f, new Color(0.25f, 0.08f, 0.03f, 0f)));

    public static ColorGradient Smoke(Color color, float alpha) => new(
        (0f, color.WithAlpha(0f)),
        (0.12f, color.WithAlpha(alpha)),
        (0.7f, color.WithAlpha(alpha * 0.6f)),
        (1f, color.WithAlpha(0f)));
}
