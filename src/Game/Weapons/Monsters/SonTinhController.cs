using System.Collections;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The mountain spirit keeps a fixed timetable from the moment it comes: it rises out of the ground, raises its
/// orb, hurls a bolt along a curved path into the city, and sinks again, 7.4 s in all. The path and the bolt it
/// makes are its own and go with it.
/// </summary>
public sealed class SonTinhController : WalkingMonster
{
    public const float RiseHeight = 216f;
    public const float SinkHeight = -50f;
    public const float ShakeAfterSeconds = 2.1f;

    public SceneObject? pathPrefab;
    public SceneObject? followerPrefab;
    public Transform[] spawnPoints = [];

    private RoutineHandle? _footsteps;
    private SceneObject? _path, _follower;

    /// <summary>The bolt of the current visit, while it flies.</summary>
    public PathFollower? Bolt => _follower?.GetComponent<PathFollower>();

    public override MonsterPhase Phase => once ? MonsterPhase.Attacking : MonsterPhase.WalkingIn;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Visit());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.PostEvent(EventID.StopCamDinaShake);
        ClearBolt();
    }

    // Its timetable moves it, not the walking steps.
    protected override void Tick(float dt) { }

    private IEnumerator Visit()
    {
        Transform.TweenPosition(Transform.Position with { Y = RiseHeight }, 1.5f).SetLink(SceneObject);
        yield return new WaitForSeconds(1.8f);
        anim?.Play("Attack");
        once = true;
        yield return new WaitForSeconds(1f);
        StartRoutine(ShakeLater());
        Throw();
        yield return new WaitForSeconds(2.3f);
        once = false;
        Transform.TweenPosition(Transform.Position with { Y = SinkHeight }, 2.3f).SetLink(SceneObject);
        yield return new WaitForSeconds(2.3f);
        ClearBolt();
        Finish();
    }

    private IEnumerator ShakeLater()
    {
        yield return new WaitForSeconds(ShakeAfterSeconds);
        this.PostEvent(EventID.CamShakeOnce);
    }

    private void Throw()
    {
        if (pathPrefab is null || followerPrefab is null) return;
        ClearBolt();
        _path = SceneObject.Instantiate(pathPrefab, parent: Transform);
        _follower = SceneObject.Instantiate(followerPrefab, parent: Transform);
        if (!_path.ActiveSelf) _path.SetActive(true);
        if (!_follower.ActiveSelf) _follower.SetActive(true);
        if (_follower.GetComponent<PathFollower>() is { } follower)
        {
            follower.Path = _path.GetComponent<PathCurve>();
            follower.Restart();
        }
        if (spawnPoints.Length > 0) _path.Transform.SetParent(spawnPoints[0], worldPositionStays: true);
    }

    // The path and bolt are this visit's own copies: they go, rather than the template being switched off.
    private void ClearBolt()
    {
        if (_path is { IsDestroyed: false }) SceneObject.Destroy(_path);
        if (_follower is { IsDestroyed: false }) SceneObject.Destroy(_follower);
        _path = _follower = null;
    }

    protected override void PrepareForUse(System.Numerics.Vector3 target)
    {
        posTouch = target;
        once = false;
        Engine.Logging.Log.Info("postouch: " + posTouch);
    }

    protected override void StartSounds()
    {
        _footsteps = audioManager?.PlayKongFootstepSound();
        audioManager?.PlayDinasaurSound();
    }

    protected override void StopSounds()
    {
        audioManager?.StopKongFootstepSound(_footsteps);
        _footsteps = null;
        audioManager?.StopDinasaurSound();
    }
}
