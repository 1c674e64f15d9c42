/*
 * Posts plane strikes on the event bus and follows what the spawner makes of them: a path and a
 * follower per strike, a delayed camera shake, and removal when the follower reaches the end. The
 * templates are made by hand with a known length and speed, so the time of the removal can be
 * worked out.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Spawners;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class PathSpawnerTests
{
    [Fact]
    public void Each_strike_lays_a_new_path_at_the_spawn_points_height_shakes_on_time_and_the_path_goes_at_its_end()
    {
        using var rig = TestRig.WithScenes();
        var pathTemplate = SceneObject.CreateTemplate("path");
        pathTemplate.AddComponent<PathCurve>().Points = [Vector3.Zero, new Vector3(0, 0, -20), new Vector3(0, 0, -40)];
        var followerTemplate = SceneObject.CreateTemplate("plane");
        followerTemplate.AddComponent<PathFollower>().Speed = 10f;

        var anchor = new SceneObject("spawn point");
        anchor.Transform.Position = new Vector3(0, 60, 0);
        var spawner = new SceneObject("PathSpawnPlane").AddComponent<PathSpawner>();
        spawner.rule = WeaponCatalogue.For(RocketType.PlaneBomb)!.Spawn;
        spawner.pathPrefab = pathTemplate;
        spawner.followerPrefab = followerTemplate;
        spawner.spawnPoints = [anchor.Transform];
        // Lets the spawner start up before the strikes are posted, so that it is listening for
        // them.
        rig.RunFrame();
        var shakes = new BusRecorder(EventID.CamShakeOnce);

        EventDispatcher.Instance.PostEvent(EventID.CreatePathPlane, new Vector3(5, 2, -7));
        EventDispatcher.Instance.PostEvent(EventID.CreatePathPlane, new Vector3(-5, 2, -7));
        var paths = SceneObject.FindObjectsOfType<PathCurve>();
        Assert.Equal(2, paths.Length);
        // The strike gives x and z and the anchor gives the height: (5, 2, −7) becomes (5, 60,
        // −7).
        Assert.Contains(paths, p => p.Transform.Position == new Vector3(5, 60, -7));
        Assert.All(paths, p => Assert.Same(anchor.Transform, p.Transform.Parent));
        Assert.Equal(2, SceneObject.FindObjectsOfType<PathFollower>().Length);

        // Brackets the shake: none after 2.25 s, and one for each strike by 2.35 s.
        rig.Host.RunSeconds(2.25f, 0.05f);
        Assert.Equal(0, shakes.Count(EventID.CamShakeOnce));
        rig.Host.RunSeconds(0.1f, 0.05f);
        Assert.Equal(2, shakes.Count(EventID.CamShakeOnce));

        // 40 units at 10 a second: both are gone once the followers reach the end.
        rig.Host.RunSeconds(2f, 0.05f);
        // About 4.35 s have passed against a flight of 4 s; two more frames let late removals
        // finish.
        rig.RunFrames(2);
        Assert.Empty(SceneObject.FindObjectsOfType<PathCurve>());
        Assert.Empty(SceneObject.FindObjectsOfType<PathFollower>());
    }
}
