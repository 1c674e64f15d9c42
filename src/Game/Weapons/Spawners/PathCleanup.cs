using Rubble.Engine.Core;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// Removes a path and its follower once the follower has come to the end of the path (or, for a follower that
/// never stops, after <see cref="maxSeconds"/>), so strikes do not leave paths behind.
/// </summary>
public sealed class PathCleanup : Component
{
    public PathFollower? follower;
    public SceneObject? path;
    public float maxSeconds = 60f;

    private float _age;

    protected override void Update()
    {
        _age += Engine.Timing.Time.DeltaTime;
        var ended = follower is null || follower.ReachedEnd || _age >= maxSeconds;
        if (!ended) return;
        if (path is { IsDestroyed: false }) SceneObject.Destroy(path);
        SceneObject.Destroy(SceneObject);
    }
}
