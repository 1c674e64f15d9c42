/*
 * Plays monsters in a running game with audio and counts the sounds they cause. One test follows a
 * beam lizard from arrival through its breath to the end of the attack; the other switches off two
 * apes that are walking together. Both spawn straight from the pool with a target relative to the
 * template's own position, and limits given to RunUntil are frames, not seconds.
 */
using System.Numerics;
using Rubble.Engine.Pooling;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Content.Weapons.Monsters;
using Rubble.Game.Tests.Audio;
using Rubble.Game.Weapons.Monsters;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Monsters;

public sealed class MonsterSoundTests
{
    [Fact]
    public void The_beam_starts_its_sound_and_effect_once_two_seconds_after_arriving_and_ends_them_when_the_attack_ends()
    {
        using var game = AudioFixture.Start();
        DamageContent.RegisterResources();
        WeaponTemplates.Register();
        var template = BeamLizardTemplate.Create();
        var start = template.Transform.Position;
        var beam = ObjectPool.Spawn(template, target: start + new Vector3(0, 0, -40)).GetComponent<GodzillaBeamController>()!;
        Assert.True(game.Host.RunUntil(() => beam.once, 600));
        var arrived = Engine.Timing.Time.GameTime;
        Assert.True(game.Host.RunUntil(() => beam.Breathing, 300));
        // The clock was read in the frame of arrival, so this is the delay before the breath. The
        // extra 0.1 s allows for frame length.
        Assert.InRange(Engine.Timing.Time.GameTime - arrived, 2f, 2.1f);
        Assert.True(beam.BeamEnergy!.SceneObject.ActiveSelf);
        Assert.All(beam.Exploses, e => Assert.True(e.ActiveSelf));

        game.Host.RunSeconds(1f);
        // Checked a second into the breath and again after it, so a sound restarted on each frame
        // or at the end would fail.
        Assert.Single(game.Of(game.Manager.godZillaBeam));
        Assert.True(game.Host.RunUntil(() => !beam.Breathing, 600));
        Assert.False(beam.BeamEnergy.SceneObject.ActiveSelf);
        Assert.All(beam.Exploses, e => Assert.False(e.ActiveSelf));
        Assert.Single(game.Of(game.Manager.godZillaBeam));
        Assert.True(game.Manager.playGodzillaFootStep, "its footsteps did not start again when it left");
    }

    [Fact]
    public void Two_apes_at_once_each_stop_their_own_footsteps()
    {
        using var game = AudioFixture.Start();
        WeaponTemplates.Register();
        var template = WalkerTemplates.Kong();
        var first = ObjectPool.Spawn(template, target: template.Transform.Position + new Vector3(0, 0, -20)).GetComponent<KongController>()!;
        // Both apes are out at once, so the pool has to supply two separate copies.
        var second = ObjectPool.Spawn(template, target: template.Transform.Position + new Vector3(30, 0, -20)).GetComponent<KongController>()!;
        game.Host.RunSeconds(1.5f);
        first.SceneObject.SetActive(false);
        second.SceneObject.SetActive(false);
        // Counted after both are off. If one ape had stopped the other's steps instead of its own,
        // a loop would still run and the count would grow during the next three seconds.
        var steps = game.Of(game.Manager.footSteps[0]).Count();
        game.Host.RunSeconds(3f);
        Assert.Equal(steps, game.Of(game.Manager.footSteps[0]).Count());
    }
}
