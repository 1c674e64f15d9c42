using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Destruction;

namespace Rubble.Game.Content.Effects;

/// <summary>The effect templates' root, their assembly from layers, and the colour ramps they share.</summary>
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

    /// <summary>
    /// An effect template: a <see cref="Root"/> with one child emitter per layer; with <paramref name="returnAfter"/>
    /// a one-off effect that goes back to the pool that many seconds after each spawn.
    /// </summary>
    public static SceneObject Effect(string name, IEnumerable<ParticleLayer> layers, float? returnAfter = null)
    {
        var root = Root(name);
        foreach (var layer in layers) layer.AddTo(root);
        if (returnAfter is { } seconds) root.AddComponent<ReturnToPoolAfter>().seconds = seconds;
        return root;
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
