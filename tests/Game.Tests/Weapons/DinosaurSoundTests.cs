/*
 * Sends a pooled dinosaur through one whole visit and checks its sounds. Footsteps are counted as
 * separate plays, while the roar is read from the audio manager's own looping source, which must
 * lose its clip once the dinosaur is inactive.
 */
using System.Numerics;
using Rubble.Engine.Pooling;
using Rubble.Game.Content.Weapons;
using Rubble.Game.Tests.Audio;
using Rubble.Game.Weapons;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class DinosaurSoundTests
{
    [Fact]
    public void The_dinosaur_stomps_and_roars_while_it_is_out_and_its_roar_stops_when_it_leaves()
    {
        using var game = AudioFixture.Start();
        var template = DinosaurTemplate.Create(new Vector3(0, 0, 20), new Vector3(30, 0, 20));
        var dino = ObjectPool.Spawn(template).GetComponent<DinasaurController>()!;
        dino.posTouch = new Vector3(0, 0, 10);
        dino.timeWait = 1f;
        Assert.Same(game.Manager, dino.audioManager);

        game.Host.RunSeconds(1.2f);
        Assert.Equal(2, game.Of(game.Manager.footSteps[0]).Count());
        Assert.Same(game.Manager.DinasaurSound[0], game.Manager.sound.Clip);
        Assert.True(game.Manager.sound.Loop);

        Assert.True(game.Host.RunUntil(() => !dino.SceneObject.ActiveSelf, 600), "the dinosaur never left");
        // Taken once the dinosaur is inactive and compared a second later, so a footstep timer
        // that outlived it would raise the count.
        var steps = game.Of(game.Manager.footSteps[0]).Count();
        game.Host.RunSeconds(1f);
        Assert.Null(game.Manager.sound.Clip);
        Assert.Equal(steps, game.Of(game.Manager.footSteps[0]).Count());
    }
}
