/*
 * Runs two saucers from the pool, each used twice in a built city: one whose beam lifts debris for
 * seconds, and one that fires a separate beam object downwards. Both tests post a spawn event over
 * a standing chunk, take the one saucer in use, and step to just before and just after each change
 * of state. Chunks freed since the spawn show that the beam did damage.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Aircraft;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Aircraft;

public sealed class UfoTests
{
    /// <summary>
    /// Looks at detached chunks with a body within 40 m of the point, measured on the ground plane
    /// so height does not shut out a lifted piece. With no such chunk it gives 0, where Max on an
    /// empty sequence would throw.
    /// </summary>
    private static float HighestLoosePiece(Vector3 under) => SceneObject.FindObjectsOfType<FracturedChunk>()
        .Where(c => !c.IsAttached && c.Body is not null && Vector2.Distance(new(c.Transform.Position.X, c.Transform.Position.Z), new(under.X, under.Z)) < 40f)
        .Select(c => c.Transform.Position.Y).DefaultIfEmpty(0f).Max();

    [Fact]
    public void In_Downtown_the_abductor_sinks_pulls_for_seven_seconds_lifting_debris_and_is_back_in_the_pool_at_12_5_s_each_use()
    {
        using var rig = GameRig.City(1);
        var sounds = new BusRecorder(EventID.PlaySoundOneShot);
        UFOController? first = null;
        for (var use = 0; use < 2; use++)
        {
            var point = CityPoints.OnABuilding(new Vector3(use * -50f, 0, 0));
            EventDispatcher.Instance.PostEvent(EventID.SpawnUFO, point);
            var ufo = Assert.Single(SceneObject.FindObjectsOfType<UFOController>(), u => u.InUse);
            // The second use must get the very saucer the first one put back, not a new one.
            if (use == 0) first = ufo;
            else Assert.Same(first, ufo);
            var freedBefore = FractureKit.FreedTotal;

            // The steps add up to checks at 3.4 s and 3.6 s around the beam coming on, 6.1 s for
            // the debris, 10.4 s and 10.6 s around the end of the pull, and 12.4 s and 12.6 s
            // around the return.
            rig.RunSeconds(3.4f);
            Assert.False(ufo.isPull, "it pulls before its beam is on");
            rig.RunSeconds(0.2f);
            Assert.True(ufo.isPull && ufo.particle!.ActiveSelf, "the beam is not on at 3.5 s");
            Assert.Equal(use + 1, sounds.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.UfoBeam));
            rig.RunSeconds(2.5f);
            var lifted = HighestLoosePiece(point);
            Assert.True(lifted > 15f, $"use {use}: the highest loose piece under it is at {lifted}");
            Assert.True(FractureKit.FreedTotal - freedBefore > 10, "the beam tore nothing loose");

            rig.RunSeconds(4.3f);
            Assert.True(ufo.isPull, "it stopped pulling before 10.5 s");
            rig.RunSeconds(0.2f);
            Assert.False(ufo.isPull, "it still pulls after 10.5 s");
            rig.RunSeconds(1.8f);
            Assert.True(ufo.InUse);
            rig.RunSeconds(0.2f);
            Assert.False(ufo.InUse, "it is not back in the pool at 12.5 s");
        }
    }

    [Fact]
    public void In_Downtown_the_battle_saucer_fires_its_beam_at_2_2_s_breaking_what_is_under_it_and_is_back_at_4_7_s_each_use()
    {
        using var rig = GameRig.City(1);
        for (var use = 0; use < 2; use++)
        {
            var point = CityPoints.OnABuilding(new Vector3(use * 50f, 0, 0));
            EventDispatcher.Instance.PostEvent(EventID.SpawnUFOShoot, point);
            var ufo = Assert.Single(SceneObject.FindObjectsOfType<UFOShootControl>(), u => u.InUse);
            // Compared to two decimals on X alone: the saucer may differ from the point in height
            // and depth.
            Assert.Equal(point.X, ufo.Transform.Position.X, 2);
            var freedBefore = FractureKit.FreedTotal;
            // Checks fall at 2.15 s and 2.25 s around the shot, 3.25 s for the damage, 3.65 s for
            // the end of the beam (2.2 + 1.2 = 3.4 s), and 4.6 s and 4.8 s around the return.
            rig.RunSeconds(2.15f);
            Assert.DoesNotContain(SceneObject.FindObjectsOfType<UfoBeam>(), b => b.InUse);
            rig.RunSeconds(0.1f);
            var beam = Assert.Single(SceneObject.FindObjectsOfType<UfoBeam>(), b => b.InUse);
            Assert.Equal(point.X, beam.Transform.Position.X, 1);
            rig.RunSeconds(1f);
            Assert.True(FractureKit.FreedTotal - freedBefore > 10, $"use {use}: the beam broke {FractureKit.FreedTotal - freedBefore} chunks");
            rig.RunSeconds(0.4f);
            Assert.False(beam.InUse, "the beam outlives its 1.2 s");
            rig.RunSeconds(0.95f);
            Assert.True(ufo.InUse);
            rig.RunSeconds(0.2f);
            Assert.False(ufo.InUse, "it is not back in the pool at 4.7 s");
            Assert.False(beam.InUse);
        }
    }
}
