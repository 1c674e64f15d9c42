/*
 * Gathers the resource names the game can ask for and checks them against the registry that
 * setting up the rig fills. Names come from constants found by reflection, from the building
 * records and from the weapon enum, so a new constant or weapon is covered without editing the
 * test.
 */
using Rubble.Testing;
using System.Reflection;
using Rubble.Engine.Assets;
using Rubble.Game.Content;
using Rubble.Game.Core;
using Rubble.Game.Maps;
using Rubble.Game.Tests.Core;
using Xunit;

namespace Rubble.Game.Tests.Content;

public sealed class ResourceNameTests
{
    [Fact]
    public void Every_name_the_game_loads_is_registered_once_the_game_is_set_up()
    {
        using var rig = new GameRig();
        // Only constants count, and those ending in Prefix are skipped because they are checked as
        // parts of complete names, not alone.
        var names = typeof(ResourceNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !f.Name.EndsWith("Prefix", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!).ToList();
        // Guards the reflection itself: an empty list would otherwise pass.
        Assert.Contains("Particals/nuclearBomb", names);
        var records = Resources.Load<BuildingDataSO>(ResourceNames.BuildingData)!.PositionsBuildingsData;
        names.AddRange(records.Select(r => ResourceNames.Ground(r.BackGroundId)));
        names.AddRange(Enum.GetValues<RocketType>().Select(ResourceNames.WeaponIcon));

        var missing = names.Where(n => !Resources.Has(n)).ToList();
        Assert.True(missing.Count == 0, $"not registered: {string.Join(", ", missing)}");
    }
}
