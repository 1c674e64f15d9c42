/*
 * Follows the looping flight sound of the bus and the helicopter through the recording audio
 * backend, in a full city scene. Each case launches a vehicle three times by event: twice it falls
 * to its crash and returns to the pool, and the third time it is put away in mid-flight. The sound
 * must change pitch during the fall and be stopped after either ending.
 */
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Game.Content.Audio;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Weapons.Aircraft;
using Rubble.Game.Weapons;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class VehicleFlightSoundTests
{
    public static TheoryData<EventID, string, bool> Vehicles => new()
    {
        // The bus rushes faster as it nears the ground; the helicopter's rotor winds down.
        { EventID.BusLaunch, SoundNames.BusFlight, true },
        { EventID.HelicopterLaunch, SoundNames.HelicopterFlight, false },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_thrown_vehicle_is_heard_from_launch_to_crash_on_every_use_and_silent_when_put_away_mid_flight(
        EventID launch, string clip, bool rising)
    {
        using var rig = GameRig.City(1);
        var played = (RecordingAudioBackend)rig.Host.Audio;
        for (var use = 0; use < 3; use++)
        {
            // The backend keeps plays from earlier uses, so their number is skipped below and
            // Single sees only this launch's sound.
            var before = played.PlayedClip(clip).Count();
            EventDispatcher.Instance.PostEvent(launch, CityPoints.OnABuilding());
            var vehicle = Assert.Single(SceneObject.FindObjectsOfType<VehicleCrashController>(), v => v.InUse);
            rig.RunSeconds(0.5f);
            var flight = Assert.Single(played.PlayedClip(clip).Skip(before));
            Assert.True(flight.Audible && flight.Loop, $"use {use}: the flight sound is not playing on a loop: {flight}");
            var early = flight.Pitch;

            if (use == 2)
            {
                vehicle.Finish();
                rig.RunFrame();
                Assert.True(flight.Stopped, $"the flight sound goes on after the vehicle was put away: {flight}");
                continue;
            }
            rig.RunUntil(() => vehicle.once, 300, $"use {use}: the vehicle never came down");
            // A rising pitch passes on any increase, while a falling one must drop by more than
            // 0.1.
            Assert.True(rising ? flight.Pitch > early : flight.Pitch < early - 0.1f,
                $"use {use}: the pitch went from {early} to {flight.Pitch} over the fall");
            rig.RunSeconds(0.3f);
            Assert.True(flight.Stopped, $"use {use}: the flight sound goes on after the crash: {flight}");
            // The wreck must be back before the next pass, or the search for a single vehicle in
            // use would find two.
            rig.RunUntil(() => !vehicle.InUse, 600, $"use {use}: the wreck never went back to the pool");
        }
    }
}
