/*
 * Strikes a newly built city twice with the same weapon at the same screen point and compares the
 * two outcomes. Strike does one complete run and returns plain numbers and text, so nothing
 * compared depends on a rig that has been disposed.
 */
using Rubble.Engine.Fracture;
using Rubble.Game.Core;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Destruction;

/// <summary>A headless run is a replay: the same strike on the same city breaks the same chunks the same way.</summary>
public sealed class BlastRepeatsTests
{
    [Theory]
    [InlineData(RocketType.Bomb, 2f)]
    [InlineData(RocketType.Nuclear, 3f)]
    public void The_same_strike_twice_frees_the_same_chunks_to_the_same_places(RocketType weapon, float seconds)
    {
        var first = Strike(weapon, seconds);
        var second = Strike(weapon, seconds);

        // Two strikes that free nothing would also match, so a minimum amount of damage is
        // required first.
        Assert.True(first.Freed > 20, $"the {weapon} freed only {first.Freed} chunks");
        Assert.Equal(first.Freed, second.Freed);
        Assert.Equal(first.Loose.Count, second.Loose.Count);
        for (var i = 0; i < first.Loose.Count; i++)
            Assert.True(first.Loose[i] == second.Loose[i], $"loose chunk {i}: {first.Loose[i]} the first time, {second.Loose[i]} the second");
    }

    private static (long Freed, List<string> Loose) Strike(RocketType weapon, float seconds)
    {
        using var rig = GameRig.City(1);
        rig.Weapon(weapon);
        // The counter is static, so only the difference counts the chunks freed by this tap.
        var freedBefore = FractureKit.FreedTotal;
        rig.Tap(600, 330);
        rig.RunSeconds(seconds);
        // The list keeps the order of LooseChunks, which the caller compares index by index, so a
        // change of order alone fails the test.
        var loose = FractureKit.LooseChunks
            .Select(c => $"{c.Owner?.Name}/{c.Name} at {c.Transform.Position} turned {c.Transform.Rotation}")
            .ToList();
        return (FractureKit.FreedTotal - freedBefore, loose);
    }
}
