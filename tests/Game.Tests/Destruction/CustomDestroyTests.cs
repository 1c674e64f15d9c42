/*
 * Checks that CustomDestroy on a moving object detaches wall chunks only once the wall is close
 * ahead: from 2 units all 12 stay, from 0.25 some go.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Game.Destruction;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

public sealed class CustomDestroyTests
{
    [Fact]
    public void It_strikes_only_what_lies_within_the_probe_length_ahead()
    {
        using var fixture = new PhysicsFixture();
        var wall = Buildings.Wall(4, 3);
        var mover = new SceneObject("mover");
        mover.Transform.Position = new Vector3(1.5f, 1.5f, -2f);
        mover.Transform.LookAt(new Vector3(1.5f, 1.5f, 0));
        var strike = mover.AddComponent<CustomDestroy>();
        strike.ExplosionForce = 5f;
        strike.ExplosionRadius = 0.6f;

        // Several frames pass here, so an intact wall means out of reach and not a component yet
        // to run.
        fixture.StepFor(0.2f);
        Assert.Equal(12, wall.AttachedCount);

        mover.Transform.Position = new Vector3(1.5f, 1.5f, -0.25f);
        fixture.StepOnce();
        Assert.True(wall.AttachedCount < 12, "a wall 0.25 ahead is struck");
    }
}
