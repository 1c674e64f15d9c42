/*
 * Checks ray casts, sphere overlaps, layer masks and ignored layer pairs against shapes whose hit
 * distances can be worked out by hand. Each test builds its own PhysicsScene, places colliders and
 * asks WorldPhysics, which has no scene argument and answers for the current host. Most queries
 * run straight after placement, without a step; a step is run where a collider is moved or bodies
 * must fall.
 */
using System.Numerics;
using Rubble.Engine.Physics;
using Xunit;

namespace Rubble.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Raycast_reports_the_nearest_hit_with_its_point_normal_distance_and_owner()
    {
        using var scene = new PhysicsScene();
        var far = scene.Box(new Vector3(0, 0, -20), name: "far");
        var near = scene.Box(new Vector3(0, 0, -10), body: true, name: "near");
        near.GetComponent<Rigidbody>()!.UseGravity = false;
        scene.Box(new Vector3(0, 0, 10), name: "behind");

        // The direction has length 3, yet the distance expected is in world units: the near box is
        // centred 10 away with half size 0.5, so its face is at 9.5. The box behind the origin
        // must not be hit.
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, -Vector3.UnitZ * 3, out var hit));
        Assert.Equal(near, hit.SceneObject);
        Assert.Equal(near.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(near.Transform, hit.Transform);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -9.5f), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        // The face at 9.5 lies beyond a limit of 9 and within one of 9.6.
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, maxDistance: 9));
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit, maxDistance: 9.6f));

        var all = WorldPhysics.RaycastAll(Vector3.Zero, -Vector3.UnitZ);
        Assert.Equal([near, far], all.Select(h => h.SceneObject));
    }

    [Fact]
    public void Masks_choose_layers_and_default_ray_casts_skip_the_ignore_ray_cast_layer()
    {
        using var scene = new PhysicsScene();
        var ignored = scene.Box(new Vector3(0, 0, -5), layer: Layers.IgnoreRaycast);
        var onEight = scene.Box(new Vector3(0, 0, -10), layer: 8);
        var plain = scene.Box(new Vector3(0, 0, -15));

        var ray = -Vector3.UnitZ;
        // The same ray is cast with different masks. By default it passes the ignored box at 5 and
        // stops at layer 8; with all layers it stops at the ignored box; with the default layer
        // alone it passes both and reaches the box at 15.
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, ray, out var hit));
        Assert.Equal(onEight, hit.SceneObject);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, ray, out hit, layerMask: Layers.AllLayers));
        Assert.Equal(ignored, hit.SceneObject);
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, ray, out hit, layerMask: 1 << Layers.Default));
        Assert.Equal(plain, hit.SceneObject);
        // Nothing is on layer 9. A miss must also overwrite the previous hit, which still held the
        // plain box.
        Assert.False(WorldPhysics.Raycast(Vector3.Zero, ray, out hit, layerMask: 1 << 9));
        Assert.Equal(Vector3.Zero, hit.Point);
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Sphere_overlap_returns_colliders_with_and_without_bodies_by_their_true_shape()
    {
        using var scene = new PhysicsScene();
        // Both shapes reach in to 1.2 - 0.5 = 0.7 from the centre, inside the query radius of 1:
        // one without a body, one with.
        var staticBox = scene.Box(new Vector3(1.2f, 0, 0));
        var body = scene.Sphere(new Vector3(-1.2f, 0, 0), body: true);
        body.GetComponent<Rigidbody>()!.UseGravity = false;
        // Turned 45 degrees, its bounds reach the sphere but its corner does not.
        var turned = scene.Box(new Vector3(0, 0, 1.9f));
        // The corner now points at the sphere and stands at 1.9 - 0.707 = 1.19, outside the radius
        // of 1.
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        scene.Box(new Vector3(0, 0, -3), layer: 8);

        var found = WorldPhysics.OverlapSphere(Vector3.Zero, 1);
        // Sorted by name on both sides, so this test does not depend on the order of the results.
        Assert.Equal(new[] { body, staticBox }.OrderBy(o => o.Name), found.Select(c => c.SceneObject).OrderBy(o => o.Name));
        Assert.Empty(WorldPhysics.OverlapSphere(new Vector3(0, 0, -3), 1, 1 << 9));
        Assert.Single(WorldPhysics.OverlapSphere(new Vector3(0, 0, -3), 1, 1 << 8));
    }

    [Fact]
    public void Moving_a_static_collider_by_its_transform_moves_what_queries_see()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box(new Vector3(0, 0, -5));
        wall.Transform.Position = new Vector3(0, 0, -8);
        // The step comes between the move and the ray, so the test doesn't require a moved static
        // collider to be seen before the next step. The face is then at 8 - 0.5 = 7.5.
        scene.StepOnce();
        Assert.True(WorldPhysics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(CapsuleDirection.Y, 0f, 10f, 0f, 9f)]  // from above: half height 1 below a top at 10 - 1
    [InlineData(CapsuleDirection.Y, 10f, 0f, 0f, 9.5f)] // from the side: the radius
    [InlineData(CapsuleDirection.X, 10f, 0f, 0f, 9f)]
    [InlineData(CapsuleDirection.Z, 0f, 0f, 10f, 9f)]
    public void Capsules_lie_along_their_axis_with_height_including_the_caps(CapsuleDirection axis, float x, float y, float z, float distance)
    {
        using var scene = new PhysicsScene();
        var obj = new Rubble.Engine.Core.SceneObject("capsule");
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 2;
        capsule.Direction = axis;
        var origin = new Vector3(x, y, z);
        // The origin is 10 from the capsule's centre and the direction is also 10 long, so the
        // expected distance again shows that length does not scale the result.
        Assert.True(WorldPhysics.Raycast(origin, -origin, out var hit));
        Assert.Equal(distance, hit.Distance, 2);
        // Each ray runs along a symmetry axis of the capsule, so the surface point nearest the
        // origin is also the one the ray meets.
        Assert.True(Vector3.Distance(capsule.ClosestPoint(origin), hit.Point) < 0.02f, $"closest {capsule.ClosestPoint(origin)} vs hit {hit.Point}");
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        // The block ends the first host before the next one starts, which the last check relies
        // on.
        using (var scene = new PhysicsScene())
        {
            WorldPhysics.IgnoreLayerCollision(8, 9);
            var floor = scene.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer: 9);
            var ghost = scene.Sphere(new Vector3(0, 2, 0), 0.5f, body: true);
            // The layer is changed after the collider and body were added, so the ignored pair
            // must follow a later change too. The other sphere stays on its default layer and
            // comes to rest one radius, 0.5, above the floor's top at y = 0.
            ghost.Layer = 8;
            var solid = scene.Sphere(new Vector3(3, 2, 0), 0.5f, body: true);
            scene.StepFor(1.5f);
            Assert.True(ghost.Transform.Position.Y < -1, $"ghost at {ghost.Transform.Position}");
            Assert.InRange(solid.Transform.Position.Y, 0.4f, 0.6f);
            Assert.NotNull(floor);
        }

        // The setting belongs to that host's world: the next host starts with every layer colliding.
        using var next = new PhysicsScene();
        Assert.False(WorldPhysics.GetIgnoreLayerCollision(8, 9));
    }
}
