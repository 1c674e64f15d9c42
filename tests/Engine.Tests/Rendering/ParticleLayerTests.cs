/*
 * Guards the copying of settings from a ParticleLayer to the ParticleSystem that AddTo creates.
 * Reflection lists the layer's properties, so a newly added setting is checked without naming it
 * here. The test first compares the defaults of both types, then sends a fully changed layer
 * through AddTo and compares again.
 */
using System.Numerics;
using System.Reflection;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class ParticleLayerTests
{
    // Every setting of a layer is an emitter setting of the same name; these three are placed differently.
    private static readonly string[] NotOnTheEmitter = [nameof(ParticleLayer.Name), nameof(ParticleLayer.LocalPosition), "EqualityContract"];

    private static IEnumerable<PropertyInfo> Settings => typeof(ParticleLayer)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.NonPublic)
        .Where(p => !NotOnTheEmitter.Contains(p.Name));

    /// <summary>
    /// Bursts are joined into text so that two lists compare by content and not by reference. The
    /// lookup finds public properties, so a setting the emitter lacks fails the test with a null
    /// reference.
    /// </summary>
    private static object? Read(object o, string name) => o.GetType().GetProperty(name)!.GetValue(o) switch
    {
        IEnumerable<ParticleBurst> bursts => string.Join(";", bursts),
        var v => v,
    };

    [Fact]
    public void An_unset_layer_has_the_emitters_own_defaults_and_every_setting_reaches_the_emitter()
    {
        var fresh = new ParticleSystem();
        Assert.All(Settings, p => Assert.Equal(Read(fresh, p.Name), Read(new ParticleLayer("x"), p.Name)));

        using var t = TestRig.WithScenes();
        // Settings not listed here get their non-default values from Burst. A new layer setting
        // needs a changed value here too, or the last assertion fails.
        var layer = ParticleLayer.Burst("Sparks", 12, 0.4f) with
        {
            LocalPosition = new Vector3(0, 3, 0), StartDelay = 0.2f, MaxParticles = 50, StartLifetime = new(1f, 2f),
            StartSpeed = 7f, StartSize = new(0.1f, 0.2f), StartRotation = 90f, StartColor = Color.Red, StartColorAlt = Color.Blue,
            ColorOverLifetime = ColorGradient.FadeOut(Color.White), SizeOverLifetime = FloatCurve.Linear(1f, 0f),
            GravityModifier = 1.5f, Drag = 0.5f, Shape = ParticleShape.Box, ShapeRadius = 2f, ShapeAngle = 5f,
            ShapeBoxSize = new Vector3(2, 3, 4), Blend = ParticleBlend.Additive, Emissive = true, Hardness = 1f, VelocityStretch = 0.1f,
        };
        var root = new SceneObject("effect");
        var emitter = layer.AddTo(root);
        Assert.Equal("Sparks", emitter.Name);
        Assert.Same(root.Transform, emitter.Transform.Parent);
        Assert.Equal(new Vector3(0, 3, 0), emitter.Transform.LocalPosition);
        Assert.All(Settings, p => Assert.Equal(Read(layer, p.Name), Read(emitter, p.Name)));
        // Without this, a setting left at its default would pass the check above even if AddTo
        // forgot to copy it.
        Assert.All(Settings, p => Assert.NotEqual(Read(fresh, p.Name), Read(layer, p.Name)));
    }
}
