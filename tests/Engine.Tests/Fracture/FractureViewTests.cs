/*
 * Checks that FractureView.Current lists a standing wall and, after an explosion, its loose
 * chunks, and that reading the view in a host with no fractured objects does not bring a physics
 * world into being.
 */
using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Tests.Physics;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Fracture;

public sealed class FractureViewTests
{
    [Fact]
    public void The_view_shows_the_hosts_buildings_and_loose_chunks_and_creates_nothing_where_there_are_none()
    {
        using (var empty = TestRig.WithScenes())
        {
            // Both lists are read before the world is checked, so a getter that created the world
            // on demand would fail the last assertion.
            Assert.Empty(FractureView.Current.Objects);
            Assert.Empty(FractureView.Current.Loose);
            Assert.Null(PhysicsWorld.CurrentOrNull);
        }

        using var scene = new PhysicsScene();
        var wall = FractureScene.Wall(scene, 4, 4);
        scene.StepOnce();
        Assert.Same(wall, Assert.Single(FractureView.Current.Objects));
        FractureKit.Explode(new Vector3(2, 2, 0), 1.2f, 100f);
        scene.StepOnce();
        Assert.NotEmpty(FractureView.Current.Loose);
        Assert.All(FractureView.Current.Loose, c => Assert.Same(wall, c.Owner));
    }
}
