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

        Assert.True(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ * 3, out var hit));
        Assert.Equal(near, hit.SceneObject);
        Assert.Equal(near.GetComponent<Rigidbody>(), hit.Rigidbody);
        Assert.Equal(near.Transform, hit.Transform);
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -9.5f), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(Vector3.UnitZ, hit.Normal) < 1e-3f, $"normal {hit.Normal}");

        Assert.False(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _, maxDistance: 9));
        Assert.True(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out hit, maxDistance: 9.6f));

        var all = Rubble.Engine.Physics.Physics.RaycastAll(Vector3.Zero, -Vector3.UnitZ);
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
        Assert.True(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, ray, out var hit));
        Assert.Equal(onEight, hit.SceneObject);
        Assert.True(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, ray, out hit, layerMask: Layers.AllLayers));
        Assert.Equal(ignored, hit.SceneObject);
        Assert.True(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, ray, out hit, layerMask: 1 << Layers.Default));
        Assert.Equal(plain, hit.SceneObject);
        Assert.False(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, ray, out hit, layerMask: 1 << 9));
        Assert.Equal(Vector3.Zero, hit.Point);
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Sphere_overlap_returns_colliders_with_and_without_bodies_by_their_true_shape()
    {
        using var scene = new PhysicsScene();
        var staticBox = scene.Box(new Vector3(1.2f, 0, 0));
        var body = scene.Sphere(new Vector3(-1.2f, 0, 0), body: true);
        body.GetComponent<Rigidbody>()!.UseGravity = false;
        // Turned 45 degrees, its bounds reach the sphere but its corner does not.
        var turned = scene.Box(new Vector3(0, 0, 1.9f));
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        scene.Box(new Vector3(0, 0, -3), layer: 8);

        var found = Rubble.Engine.Physics.Physics.OverlapSphere(Vector3.Zero, 1);
        Assert.Equal(new[] { body, staticBox }.OrderBy(o => o.Name), found.Select(c => c.SceneObject).OrderBy(o => o.Name));
        Assert.Empty(Rubble.Engine.Physics.Physics.OverlapSphere(new Vector3(0, 0, -3), 1, 1 << 9));
        Assert.Single(Rubble.Engine.Physics.Physics.OverlapSphere(new Vector3(0, 0, -3), 1, 1 << 8));
    }

    [Fact]
    public void Moving_a_static_collider_by_its_transform_moves_what_queries_see()
    {
        using var scene = new PhysicsScene();
        var wall = scene.Box(new Vector3(0, 0, -5));
        wall.Transform.Position = new Vector3(0, 0, -8);
        scene.StepOnce();
        Assert.True(Rubble.Engine.Physics.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out var hit));
        Assert.Equal(7.5f, hit.Distance, 3);
    }
}
