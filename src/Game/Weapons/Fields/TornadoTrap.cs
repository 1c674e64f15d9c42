using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Fields;

/// <summary>
/// The tornado: touches down where it was sent, and 2 s later its wind rises and for 10 s it sucks the loose
/// pieces into its funnel while wandering toward one of its waypoints; then it dies down and 2 s later is gone.
/// The funnel (a child) is what moves, so the waypoints beside it stay where the tornado touched down.
/// </summary>
public sealed class TornadoTrap : PullField
{
    public const float WindUp = 2f;
    public const float PullSeconds = 10f;
    public const float DieDown = 2f;

    public Transform? tordadoCenter;
    public Transform? funnel;
    public Transform[] transforms = [];
    public float speed = 10f;
    public int random;

    protected override PullMode Mode => PullMode.Force;
    protected override Transform? PullCentre => tordadoCenter;

    protected override void PrepareForUse(Vector3 target)
    {
        MoveTorado();
        StartRoutine(Timetable());
    }

    /// <summary>Picks a new waypoint to wander to.</summary>
    public void MoveTorado() => random = EngineRandom.Range(0, Math.Max(1, Math.Min(3, transforms.Length)));

    private IEnumerator Timetable()
    {
        yield return new WaitForSeconds(WindUp);
        isPull = true;
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.TornadoWind);
        yield return new WaitForSeconds(PullSeconds);
        isPull = false;
        yield return new WaitForSeconds(DieDown);
        Finish();
    }

    protected override void Update()
    {
        if (!isPull) return;
        if (random < transforms.Length && funnel is not null)
        {
            var at = funnel.Position;
            var to = transforms[random].Position;
            to.Y = at.Y;
            var step = speed * Time.DeltaTime;
            var gap = to - at;
            funnel.Position = gap.Length() <= step ? to : at + Vector3.Normalize(gap) * step;
        }
        base.Update();
    }

    /// <summary>The search follows the funnel as it wanders.</summary>
    protected override Vector3 SearchCentre => (funnel ?? Transform).Position;
}
