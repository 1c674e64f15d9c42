using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Fields;

/// <summary>
/// The black hole: opens with a deep boom, and from 1 s on for 6 s draws every loose piece around its centre
/// straight in, swallowing the building chunks that reach its core (the ground, monsters and anything else that
/// is not a building piece are never removed); then it folds flat over 3 s and goes back to the pool, to open at
/// full size next time.
/// </summary>
public sealed class BlackHoleController : PullField
{
    public const float OpenSeconds = 1f;
    public const float PullSeconds = 6f;
    public const float CloseSeconds = 3f;
    public const float OpenShake = 1.2f;

    public Transform? BHCenter;
    public float radiusDestroy = 4f;
    public Transform? DestroyCenter;
    public SceneObject? explosionSource;

    /// <summary>Chunks swallowed since the black hole opened.</summary>
    public int Swallowed { get; private set; }

    private readonly List<Collider> _core = [];
    private Vector3 _scale = Vector3.One;
    private Tween? _close;

    protected override PullMode Mode => PullMode.VelocityAtCentre;
    protected override Transform? PullCentre => BHCenter;

    protected override void Awake() => _scale = Transform.LocalScale;

    protected override void PrepareForUse(Vector3 target)
    {
        Swallowed = 0;
        Transform.LocalScale = _scale;
        StartRoutine(Timetable());
    }

    private IEnumerator Timetable()
    {
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.BlackHoleOpen);
        yield return new WaitForSeconds(OpenSeconds);
        isPull = true;
        explosionSource?.SetActive(true);
        this.PostEvent(EventID.CamShakeCustom, OpenShake);
        yield return new WaitForSeconds(PullSeconds);
        isPull = false;
        _close = Transform.TweenScale(new Vector3(0, 1, 0), CloseSeconds).SetLink(SceneObject);
        explosionSource?.SetActive(false);
        yield return new WaitForSeconds(CloseSeconds);
        Finish();
    }

    protected override void AfterPull()
    {
        var core = (DestroyCenter ?? BHCenter ?? Transform).Position;
        _core.Clear();
        WorldPhysics.OverlapSphere(core, radiusDestroy, _core, buildingLayer.Value);
        foreach (var collider in _core)
        {
            if (FracturedChunk.Of(collider) is not { } chunk || collider.SceneObject.IsDestroyed) continue;
            ObjectPool.Return(chunk.SceneObject);
            Swallowed++;
        }
    }

    protected override void FreeAfterUse()
    {
        base.FreeAfterUse();
        _close?.Kill();
        _close = null;
        Transform.LocalScale = _scale;
    }
}
