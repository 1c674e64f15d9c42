/*
 * Runs the bomb's two effect templates through the object pool in a headless scene, spawning each
 * twice so that state left over from the first use would show in the second. A separate test
 * compares the layer definitions for two radii without spawning anything.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Content;

/// <summary>The bomb's pooled effects: each use flashes, throws its layers and goes back, the second time as the first.</summary>
public sealed class BlastEffectTests
{
    [Theory]
    [InlineData("BombExplosion")]
    [InlineData("GroundPuff")]
    public void A_bomb_effect_plays_whole_and_returns_each_time_it_is_used(string name)
    {
        using var rig = TestRig.WithScenes();
        var host = rig.Host;
        var template = name == "BombExplosion" ? EffectTemplates.BombExplosion() : EffectTemplates.GroundPuff();
        for (var use = 0; use < 2; use++)
        {
            var effect = ObjectPool.Spawn(template, new Vector3(5, 0, 5));
            // The loop already visits the child systems, so each is started alone; otherwise a
            // parent would start its children again.
            foreach (var ps in effect.GetComponentsInChildren<ParticleSystem>()) ps.Play(withChildren: false);
            host.RunFrames(3);
            // The system on the effect's root is left out, so it may stay without particles; only
            // the layers below it must emit.
            var emitters = effect.GetComponentsInChildren<ParticleSystem>().Where(p => p.SceneObject != effect).ToArray();
            Assert.All(emitters, p => Assert.True(p.ParticleCount > 0, $"use {use}: {p.Name} threw nothing"));
            if (effect.GetComponentInChildren<Light>() is { } glare)
                Assert.True(glare.Intensity > 1f, $"use {use}: the glare did not flash ({glare.Intensity})");
            host.RunSeconds(4.5f);
            Assert.False(effect.ActiveSelf, $"use {use}: the effect did not go back to the pool");
        }
    }

    [Fact]
    public void The_blast_grows_with_its_reach()
    {
        float Widest(float radius) => EffectTemplates.BombExplosionLayers(radius).Max(l => l.StartSize.Max);
        // Doubling the radius must double the widest start size, compared to three decimals.
        Assert.Equal(2f * Widest(EffectTemplates.BombBlastRadius), Widest(2f * EffectTemplates.BombBlastRadius), 3);
    }
}
