using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Catalogue;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Disasters;

/// <summary>
/// The earthquake: the camera starts to shake and the rumble sounds where the ground was tapped; 0.5 s later its
/// dust and its force volume come on there for 3 s. A new quake takes over from one still running, so the later
/// one runs its full time instead of being switched off by the earlier one's end.
/// </summary>
public sealed class EarthquakeController : Component
{
    public const float StartDelay = 0.5f;
    public const float QuakeSeconds = 3f;

    public SceneObject? earthquakeSource;
    public SceneObject? earthquakeTrf;

    private RoutineHandle? _running;

    protected override void Start() => this.RegisterListener(EventID.OnEarthquake, payload =>
    {
        if (payload is Vector3 point) Quake(point);
    });

    public void Quake(Vector3 point)
    {
        this.PostEvent(EventID.CamDinaShaked);
        if (earthquakeTrf is not null) earthquakeTrf.Transform.Position = point;
        if (earthquakeSource is not null) earthquakeSource.Transform.Position = point;
        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.Earthquake);
        WeaponCatalogue.ReportSpawn(RocketType.Earthquake);
        if (_running is { } previous) StopRoutine(previous);
        _running = StartRoutine(Shake());
    }

    private IEnumerator Shake()
    {
        yield return new WaitForSeconds(StartDelay);
        // Off first, so a quake that took over restarts the volume's pushes and the dust.
        earthquakeSource?.SetActive(false);
        earthquakeTrf?.SetActive(false);
        earthquakeSource?.SetActive(true);
        earthquakeTrf?.SetActive(true);
        WeaponEffects.Restart(earthquakeSource);
        yield return new WaitForSeconds(QuakeSeconds);
        this.PostEvent(EventID.StopCamDinaShake);
        earthquakeSource?.SetActive(false);
        earthquakeTrf?.SetActive(false);
        _running = null;
    }
}
