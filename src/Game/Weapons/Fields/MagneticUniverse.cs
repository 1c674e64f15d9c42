using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Fields;

/// <summary>
/// The magnetic storm: for 3 s its arcs crackle and draw the loose pieces around it to its centre, then it
/// discharges with a crack that flings them away and a sharp shake, and 1 s later it is gone.
/// </summary>
public sealed class MagneticUniverse : PullField
{
    public const float PullSeconds = 3f;
    public const float DischargeSeconds = 1f;

    public Transform? tordadoCenter;

    /// <summary>The discharge's blast, switched on when the pull ends.</summary>
    public SceneObject? discharge;

    private RoutineHandle? _timetable;

    protected override PullMode Mode => PullMode.Velocity;
    protected override Transform? PullCentre => tordadoCenter;

    protected override void PrepareForUse(Vector3 target) => MegaticStop();

    /// <summary>Starts the storm's timetable again from the beginning.</summary>
    public void MegaticStop()
    {
        if (_timetable is { } running) StopRoutine(running);
        discharge?.SetActive(false);
        _timetable = StartRoutine(Timetable());
    }

    private IEnumerator Timetable()
    {
        isPull = true;
        this.PostEvent(EventID.CamShakeCustom, 0.55f);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.StormStart);
        yield return new WaitForSeconds(PullSeconds);
        isPull = false;
        this.PostEvent(EventID.CamShakeCustomStrong, 0.1f);
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.StormDischarge);
        discharge?.SetActive(true);
        yield return new WaitForSeconds(DischargeSeconds);
        _timetable = null;
        Finish();
    }
}
