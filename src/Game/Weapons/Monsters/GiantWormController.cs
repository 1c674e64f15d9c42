using System.Collections;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The giant worm bursts out where it was placed, shakes the city three times (at 0, 8 and 9.5 s), sinks back
/// into the ground and goes back to the pool 10.5 s after it came.
/// </summary>
public sealed class GiantWormController : PooledBehaviour
{
    public const float SinkHeight = -80f;

    public AudioManager? audioManager;

    private RoutineHandle? _crazy;

    /// <summary>True from when it starts to sink.</summary>
    public bool Sinking { get; private set; }

    protected override void Awake() => audioManager = AudioManager.Instance;

    protected override void OnEnable() => WormCrazy();

    /// <summary>Runs the worm's timetable again from the start.</summary>
    public void WormCrazy()
    {
        StopRoutine(_crazy);
        _crazy = StartRoutine(Crazy());
    }

    private IEnumerator Crazy()
    {
        Sinking = false;
        audioManager ??= AudioManager.Instance;
        this.PostEvent(EventID.CamShakeOnce);
        this.PostEvent(EventID.PlayDetachSound);
        audioManager?.PlayWormSound();
        yield return new WaitForSeconds(8f);
        this.PostEvent(EventID.CamShakeOnce);
        this.PostEvent(EventID.PlayDetachSound);
        yield return new WaitForSeconds(1.5f);
        this.PostEvent(EventID.CamShakeOnce);
        Sinking = true;
        Transform.TweenPosition(Transform.Position with { Y = SinkHeight }, 1f).SetLink(SceneObject);
        yield return new WaitForSeconds(1f);
        Finish();
    }

    protected override void FreeAfterUse() => Sinking = false;
}
