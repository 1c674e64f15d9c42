/*
 * Flies two bomber strikes in one city and follows each from the tap to the last trace of its
 * blasts. The second strike shows that pooled bombs are reused and that nothing left by the first
 * gets in its way.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Game.Audio;
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;
using Rubble.Game.Tests.Destruction;
using Rubble.Game.Weapons.Aircraft;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Aircraft;

public sealed class BomberTests
{
    private static BombPlaneController[] Bombs() =>
        SceneObject.FindObjectsOfType<BombPlaneController>(includeInactive: true);

    [Fact]
    public void In_Downtown_a_bomber_drops_five_bombs_from_two_seconds_that_wreck_the_city_flies_off_its_path_and_does_it_again()
    {
        using var rig = GameRig.City(1);
        rig.Weapon(RocketType.PlaneBomb);
        var bus = new BusRecorder(EventID.PlaySoundOneShot, EventID.CamShakeOnce);

        for (var strike = 0; strike < 2; strike++)
        {
            // The chunk total and the recorded sounds keep growing across strikes, so each strike
            // is measured as a difference from these values.
            var freedBefore = FractureKit.FreedTotal;
            var soundsBefore = bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.BomberBomb);
            rig.Tap(strike == 0 ? 700 : 1000, strike == 0 ? 450 : 380);
            var plane = Assert.Single(SceneObject.FindObjectsOfType<PlaneBombController>());
            Assert.Single(SceneObject.FindObjectsOfType<PathCurve>());

            // The checks at 1.95 s and 2.05 s enclose the first drop at 2 s.
            rig.RunSeconds(1.95f);
            Assert.DoesNotContain(Bombs(), b => b.InUse);
            rig.RunSeconds(0.1f);
            Assert.Equal(1, Bombs().Count(b => b.InUse));
            rig.RunSeconds(2f);
            var dropped = Bombs().Count(b => b.InUse || b.once);
            Assert.True(dropped >= 4, $"only {dropped} bombs are out by 4 s");

            // The blasts are counted only after every bomb is back in the pool, or a late one
            // would be missed.
            rig.RunUntil(() => Bombs().All(b => !b.InUse), 1200, "a bomb never came back to the pool");
            var blasts = bus.Payloads(EventID.PlaySoundOneShot).Count(p => p is SoundIds.BomberBomb) - soundsBefore;
            Assert.Equal(5, blasts);
            var freed = FractureKit.FreedTotal - freedBefore;
            Assert.True(freed > 30, $"strike {strike}: the bombs broke {freed} chunks");

            // The plane is held from the tap, so its destruction can still be seen after searches
            // stop finding it.
            rig.RunUntil(() => plane.SceneObject.IsDestroyed, 1500, "the bomber never left its path");
            rig.RunFrames(2);
            Assert.Empty(SceneObject.FindObjectsOfType<PathCurve>());
            // Each blast keeps pushing for its effect's time, then goes: none is left in the city for good.
            rig.RunSeconds(BombPlaneController.BlastSeconds);
            Assert.DoesNotContain(SceneObject.FindObjectsOfType<BlastObjects>(includeInactive: true), b => b.InUse);
        }
        // Inactive bombs are included in the search, so two strikes of five without reuse would
        // show ten.
        Assert.True(Bombs().Length <= 5, $"the second run made new bombs instead of reusing them: {Bombs().Length}");
    }
}
