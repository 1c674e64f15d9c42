/*
 * Strikes a loaded city twice with the same pooled bomb and compares how many chunks each strike
 * frees. The first bomb must be back in the pool before the second tap, and both counts are taken
 * 1.5 seconds after touchdown.
 */
using Rubble.Engine.Fracture;
using Rubble.Engine.Pooling;
using Rubble.Game.Core;
using Rubble.Game.Weapons;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

public sealed class NuclearReuseInCityTests
{
    [Fact]
    public void In_Downtown_the_bomb_taken_again_from_the_pool_wrecks_its_part_of_the_city_like_the_first()
    {
        using var rig = GameRig.City(1);
        rig.Weapon(RocketType.Nuclear);

        // The total keeps running, so each strike is measured as a difference from a reading taken
        // just before its tap.
        var freedBefore = FractureKit.FreedTotal;
        rig.Tap(440, 330);
        var bomb = Assert.Single(Engine.Core.SceneObject.FindObjectsOfType<NuclearController>());
        rig.RunUntil(() => bomb.once, 900, "the first bomb never touched the city");
        rig.RunSeconds(1.5f);
        var first = FractureKit.FreedTotal - freedBefore;
        rig.RunUntil(() => !bomb.InUse, 900, "the first bomb never went back to the pool");

        freedBefore = FractureKit.FreedTotal;
        rig.Tap(840, 330);
        // This is still the first bomb's controller, so seeing it in use again proves the reuse.
        Assert.True(bomb.InUse, "the second strike did not reuse the pooled bomb");
        rig.RunUntil(() => bomb.once, 900, "the reused bomb never touched the city");
        rig.RunSeconds(1.5f);
        var second = FractureKit.FreedTotal - freedBefore;

        Assert.True(first > 200, $"the first bomb broke {first} chunks");
        // The two spots differ in what stands there, so a third is enough. The division is whole:
        // 250 freed first gives 83, and the second must free at least 84.
        Assert.True(second > first / 3, $"the reused bomb broke {second} chunks against {first} for the first");
    }
}
