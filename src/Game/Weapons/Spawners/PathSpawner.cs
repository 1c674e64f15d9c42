using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;
using Vantor;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// Builds a new path over the strike point and a follower that flies the weapon along it (the flying dinosaur,
/// the two planes, the mermaid). Paths are laid out relative to their own origin, so the same template serves
/// every strike; each path and follower is removed when the follower reaches the path's end.
/// </summary>
public sealed class PathSpawner : Component
{
    public WeaponSpawn? rule;
    public SceneObject? pathPrefab;
    public SceneObject? followerPrefab;
    public Transform[] spawnPoints = [];
    public AudioManager? audioManager;

    protected override void Start()
    {
        audioManager ??= AudioManager.Instance;
        if (rule is null) return;
        this.RegisterListener(rule.Event, payload =>
        {
            if (payload is Vector3 point) Spawn(point);
        });
    }

    /// <summary>The new follower, or null when the spawner lacks its templates or spawn point.</summary>
    public PathFollower? Spawn(Vector3 point)
    {
        if (rule is null || pathPrefab is null || followerPrefab is null || spawnPoints.Length == 0) return null;
        var anchor = spawnPoints[0];
        var launch = rule.Path ?? new PathLaunch(PathHeight.Point);
        var height = launch.Height switch
        {
            PathHeight.SpawnPoint => anchor.Position.Y,
            PathHeight.PathTemplate => pathPrefab.Transform.Position.Y,
            _ => point.Y,
        };
        var follower = Build(point with { Y = height }, anchor);
        if (launch.FlyingSound) audioManager?.PlayFlyDinaSound();
        if (launch.ShakeAfterSeconds is { } delay) StartRoutine(ShakeAfter(delay));
        if (rule.Analytics is { } key) VantorSDK.Tracking_AddEvent(key, null);
        return follower;
    }

    /// <summary>One path and follower at every spawn point, with that point's position and rotation.</summary>
    public void CreatPathPrefab()
    {
        if (pathPrefab is null || followerPrefab is null) return;
        foreach (var anchor in spawnPoints) Build(anchor.Position, anchor);
    }

    private PathFollower? Build(Vector3 position, Transform anchor)
    {
        var path = SceneObject.Instantiate(pathPrefab!, position, anchor.Rotation);
        var flyer = SceneObject.Instantiate(followerPrefab!);
        if (!path.ActiveSelf) path.SetActive(true);
        if (!flyer.ActiveSelf) flyer.SetActive(true);
        var follower = flyer.GetComponent<PathFollower>();
        if (follower is not null)
        {
            follower.Path = path.GetComponent<PathCurve>();
            follower.Restart();
        }
        path.Transform.SetParent(anchor, worldPositionStays: true);
        var cleanup = flyer.AddComponent<PathCleanup>();
        cleanup.follower = follower;
        cleanup.path = path;
        return follower;
    }

    private IEnumerator ShakeAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        this.PostEvent(EventID.CamShakeOnce);
    }
}
