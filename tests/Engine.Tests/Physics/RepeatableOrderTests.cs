using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

/// <summary>
/// A headless world answers queries in the order its colliders were made, never in the order its tree happens to
/// hold them (which follows what moved, woke and slept first and differs between processes).
/// </summary>
public sealed class RepeatableOrderTests
{
    [Fact]
    public void An_overlap_lists_what_it_finds_in_the_order_it_was_made()
    {
        using var scene = new PhysicsScene();
        var random = new Random(3);
        var made = new List<SceneObject>();
        for (var i = 0; i < 40; i++)
            made.Add(scene.Box(new Vector3(random.Next(-8, 9), random.Next(0, 6), random.Next(-8, 9)), body: i % 3 == 0, name: $"box {i}"));
        scene.StepFor(0.5f);

        var found = WorldPhysics.OverlapSphere(new Vector3(0, 2, 0), 30).Select(c => c.SceneObject.Name).ToList();

        Assert.Equal(made.Select(o => o.Name), found);
    }

    [Fact]
    public void A_ray_through_the_face_two_boxes_share_hits_the_one_made_first()
    {
        using var scene = new PhysicsScene();
        // A row of boxes side by side, rays down every face two of them share.
        var row = Enumerable.Range(0, 12).Select(i => scene.Box(new Vector3(i, 0, 0), name: $"box {i}")).ToList();
        scene.StepOnce();

        for (var i = 0; i < row.Count - 1; i++)
        {
            Assert.True(WorldPhysics.Raycast(new Vector3(i + 0.5f, 5, 0), -Vector3.UnitY, out var hit));
            Assert.True(hit.Collider!.SceneObject == row[i], $"the ray between box {i} and box {i + 1} hit {hit.Collider.SceneObject.Name}");
        }
    }
}
