using Rubble.Engine.Fracture;
using Rubble.Engine.Logging;
using Rubble.Game.Core;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons.Disasters;

/// <summary>Each disaster picked and tapped on the first city, as a player does: it wrecks buildings and nothing throws.</summary>
public sealed class DisastersInTheCityTests
{
    public static TheoryData<RocketType, float, string?, int, int> Disasters => new()
    {
        { RocketType.Earthquake, 4f, null, 640, 400 },
        // A single bolt breaks what stands where it lands: the tall tower, not the street.
        { RocketType.Lightning, 2f, null, 575, 250 },
        { RocketType.MultiLightning, 7f, null, 640, 400 },
        { RocketType.RainKick, 8f, null, 640, 400 },
        { RocketType.Meteor, 2f, null, 640, 400 },
        { RocketType.Volcano, 9f, "meteor explode", 640, 400 },
        { RocketType.Tornado, 9f, null, 640, 400 },
        { RocketType.BlackHole, 8f, null, 640, 400 },
        { RocketType.MagneticStorm, 4.5f, null, 640, 400 },
    };

    [Theory]
    [MemberData(nameof(Disasters))]
    public void A_tapped_disaster_breaks_chunks_loose_and_leaves_the_ground(RocketType weapon, float seconds, string? line, int x, int y)
    {
        using var rig = GameRig.City(1);
        var ground = rig.Controller.basedGroundTrf!.SceneObject;
        var freed = FractureKit.FreedTotal;
        rig.Weapon(weapon);
        rig.Tap(x, y);
        rig.RunSeconds(seconds);

        Assert.True(FractureKit.FreedTotal > freed, $"{weapon} broke nothing loose");
        Assert.False(ground.IsDestroyed, $"{weapon} took the ground");
        Assert.DoesNotContain(rig.Host.Log.Entries, e => e.Level >= LogLevel.Error);
        if (line is not null) Assert.True(rig.Host.Log.Contains(line), $"no \"{line}\" in the log");
    }
}
