/*
 * Checks three pooled traps in a built city: the balloon, the gas tank and the spike wheel. Each
 * test posts a spawn event, takes the one trap in use, and steps time to just before and just
 * after each moment that matters, so a late or early change fails. Uses follow one another in the
 * same city, and a trap has to be back in the pool before the next spawn, because the spawn helper
 * accepts only one in use.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Game.Audio;
using Rubble.Game.Content.City;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Aircraft;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Aircraft;

public sealed class TrapTests
{
    /// <summary>
    /// Posts the spawn event and returns the trap it put into play. Idle pooled traps are filtered
    /// out, and the call fails if none or more than one of the type is in use, so an earlier one
    /// must have gone back first.
    /// </summary>
    private static T Spawned<T>(EventID spawn, Vector3 point) where T : PooledBehaviour
    {
        EventDispatcher.Instance.PostEvent(spawn, point);
        return Assert.Single(SceneObject.FindObjectsOfType<T>(), t => t.InUse);
    }

    [Fact]
    public void In_Downtown_a_balloon_lifts_the_piece_it_grabs_goes_back_at_7_s_and_lifts_another_on_each_next_strike()
    {
        using var rig = GameRig.City(1);
        // Taps as a player makes them: on building fronts low and high, on roofs, and into the rubble of a tap before.
        Vector3?[] taps =
        [
            CityPoints.OnAFront(15f, 6f), CityPoints.OnARoof(-10f, -29f), CityPoints.OnAFront(15f, 6f),
            CityPoints.OnAFront(-13f, 39f), CityPoints.OnARoof(-39f, 55f),
        ];
        Collider? previous = null;
        foreach (var (tap, use) in taps.Select((t, i) => (t, i)))
        {
            var point = tap ?? throw new InvalidOperationException($"tap {use} meets no building");
            var balloon = Spawned<BalloonController>(EventID.SpawnBalloon, point);
            rig.RunSeconds(0.15f);
            // Nothing is held at 0.15 s and exactly one piece at 0.25 s, which brackets the moment
            // of the grab.
            Assert.Empty(balloon.cs);
            rig.RunSeconds(0.1f);
            var piece = Assert.Single(balloon.cs);
            // The piece it carried off last falls back somewhere; this strike takes one of its own.
            Assert.NotSame(previous, piece);
            previous = piece;
            var startY = piece.Transform.Position.Y;
            // It hangs from the end of the string rather than bobbing up past it between pulls.
            var highest = float.MinValue;
            // Sixty steps of 0.05 s make 3 s of lift. The first twenty, one second, are left out
            // of the height check, so the jerk of the first pull does not count.
            for (var step = 0; step < 60; step++)
            {
                rig.RunSeconds(0.05f);
                if (step >= 20) highest = MathF.Max(highest, piece.Transform.Position.Y - balloon.explodeTrf!.Position.Y);
            }
            Assert.True(highest < 0.25f, $"use {use}: the piece bobbed {highest} m above the end of the string");
            Assert.True(piece.Transform.Position.Y > startY + 8f, $"use {use} at {point}: the piece rose from {startY} to {piece.Transform.Position.Y}");
            Assert.True(balloon.Transform.Position.Y > point.Y + 10f, $"use {use}: the balloon stayed at {balloon.Transform.Position.Y} (set down at {point.Y})");
            // The time so far is 0.15 + 0.1 + 3 = 3.25 s, so this reaches 6.85 s with the balloon
            // still in use, and the next 0.2 s passes the 7 s mark.
            rig.RunSeconds(3.6f);
            Assert.True(balloon.InUse);
            rig.RunSeconds(0.2f);
            Assert.False(balloon.InUse, "it is not back in the pool 7 s after its spawn");
        }
    }

    [Fact]
    public void A_balloon_whose_piece_is_taken_away_lets_go_without_failing()
    {
        using var rig = GameRig.City(1);
        var balloon = Spawned<BalloonController>(EventID.SpawnBalloon, CityPoints.OnABuilding());
        rig.RunSeconds(0.3f);
        var piece = Assert.Single(balloon.cs);
        // The held piece goes in two stages, switched off and then destroyed, with half a second
        // of flight after each, so the balloon has to cope with both states. It must end up
        // holding nothing yet still be in use.
        piece.SceneObject.SetActive(false);
        rig.RunSeconds(0.5f);
        SceneObject.Destroy(piece.SceneObject);
        rig.RunSeconds(0.5f);
        Assert.Null(balloon.Held);
        Assert.True(balloon.InUse);
    }

    [Fact]
    public void In_Downtown_a_gas_tank_blows_at_3_s_untouched_breaks_what_is_near_and_does_it_again_from_the_pool()
    {
        using var rig = GameRig.City(1);
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.PlayDetachSound);
        GasTrap? first = null;
        for (var use = 0; use < 2; use++)
        {
            var freedBefore = FractureKit.FreedTotal;
            // The second use aims near a point 60 m further along Z, so it has standing chunks of
            // its own to break.
            var point = CityPoints.OnABuilding(new Vector3(0, 0, use * 60f));
            var tank = Spawned<GasTrap>(EventID.SpawnGas, point);
            first ??= tank;
            Assert.Same(first, tank);
            rig.RunSeconds(2.95f);
            // Both uses share one recorder, so the bomb sounds before this blast equal the number
            // of earlier uses: 0, then 1.
            Assert.Equal(use, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.Bomb));
            Assert.False(tank.explodeSource!.ActiveSelf);
            rig.RunSeconds(0.1f);
            // Read at 3.05 s while the blast is on, and used only in the failure message at the
            // end.
            var at = tank.explodeSource!.Transform.Position;
            Assert.Equal(use + 1, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.Bomb));
            Assert.True(tank.explodeSource.ActiveSelf && tank.explosion!.ActiveSelf, $"use {use}: its blast is not on");
            rig.RunSeconds(0.1f);
            Assert.False(tank.InUse, "it is not back in the pool 0.1 s after it blew");
            // A blast left on in the pool would already be on when the tank is next spawned, and
            // the check at 2.95 s would fail.
            Assert.False(tank.explodeSource.ActiveSelf || tank.explosion!.ActiveSelf, "its blast stays switched on in the pool");
            rig.RunSeconds(0.5f);
            Assert.True(FractureKit.FreedTotal - freedBefore > 10, $"use {use}: the blast broke {FractureKit.FreedTotal - freedBefore} chunks; point {point}, blast at {at}");
        }
    }

    [Fact]
    public void A_spike_wheel_never_heads_within_30_degrees_sits_3_s_rolls_off_and_is_back_4_s_later_on_every_use()
    {
        using var rig = GameRig.City(1);
        var bus = new BusRecorder(EventID.PlaySoundOneShot);
        var yaws = new List<float>();
        // Only the first two uses run the full course. The other ten just add a yaw to the sample
        // and are cut short.
        for (var use = 0; use < 12; use++)
        {
            var wheel = Spawned<SpikeWheelControll>(EventID.SpawnSpikeWheel, CityFrame.CameraTarget);
            yaws.Add(wheel.Yaw);
            if (use >= 2)
            {
                // Ends the use early and gives it a frame, because the next spawn accepts only one
                // wheel in use.
                wheel.Finish();
                rig.RunFrame();
                continue;
            }
            var start = wheel.Transform.Position;
            // The checks fall at 2.9 s and 3.1 s around the start of the roll, at 4.1 s and 5.1 s
            // on the way, and at 6.9 s and 7.1 s around the return, 4 s after a start at 3 s.
            rig.RunSeconds(2.9f);
            Assert.Equal(use, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.WheelRolling));
            // Distance is taken on the ground plane only, so settling downwards does not count as
            // moving, and up to 2 m of sideways shift is allowed.
            Assert.True(Vector2.Distance(new(start.X, start.Z), new(wheel.Transform.Position.X, wheel.Transform.Position.Z)) < 2f, $"it moved before 3 s, from {start} to {wheel.Transform.Position}");
            Assert.True(wheel.marker!.ActiveSelf, $"use {use}: nothing marks where it waits");
            rig.RunSeconds(0.2f);
            Assert.Equal(use + 1, bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.WheelRolling));
            Assert.False(wheel.marker.ActiveSelf, "its marker stays up as it rolls");
            rig.RunSeconds(1f);
            var moved = Vector2.Distance(new(start.X, start.Z), new(wheel.Transform.Position.X, wheel.Transform.Position.Z));
            Assert.True(moved > 5f, $"use {use}: it rolled {moved}");
            // Whatever it ran into in the city centre, it is still on its way a second later.
            rig.RunSeconds(1f);
            var further = Vector2.Distance(new(start.X, start.Z), new(wheel.Transform.Position.X, wheel.Transform.Position.Z));
            // Both distances are from the start point, so the wheel must gain over 10 m in this
            // one second; a wheel stuck against a wall would gain almost nothing.
            Assert.True(further > moved + 10f, $"use {use}: it stopped {further} m from where it set off");
            rig.RunSeconds(1.8f);
            Assert.True(wheel.InUse);
            rig.RunSeconds(0.2f);
            Assert.False(wheel.InUse, "it is not back in the pool 4 s after it set off");
        }
        Assert.All(yaws, y => Assert.InRange(y, 30f, 360f));
    }

    [Fact]
    public void A_spike_wheel_heading_into_a_building_crushes_its_way_in_instead_of_stopping_at_the_wall()
    {
        using var rig = GameRig.City(1);
        var front = CityPoints.OnAFront(15f, 6f) ?? throw new InvalidOperationException("the tap meets no building");
        var freedBefore = FractureKit.FreedTotal;
        // Sets the wheel down 10 m short of the front, on the side the tap came from.
        var wheel = Spawned<SpikeWheelControll>(EventID.SpawnSpikeWheel, front - CityFrame.Away * 10f);
        // Facing the building, into the city.
        wheel.Transform.EulerAngles = new Vector3(0, 180f, 0);
        // Replaces the heading the wheel was spawned with, during its 3 s wait, so that it rolls
        // at the wall on each run of the test.
        wheel.dir = CityFrame.Away * 10f;
        var start = wheel.Transform.Position;
        rig.RunSeconds(3f + 2f);
        // Projecting the movement onto the way into the city leaves out sideways drift. With the
        // wall 10 m off, more than 25 m means the wheel got at least 15 m past the front.
        var travelled = Vector3.Dot(wheel.Transform.Position - start, CityFrame.Away);
        Assert.True(travelled > 25f, $"it got {travelled} m on its way; the wall was 10 m off");
        Assert.True(FractureKit.FreedTotal - freedBefore > 10, $"it broke {FractureKit.FreedTotal - freedBefore} chunks");
    }
}
