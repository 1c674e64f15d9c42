/*
 * Checks that the generated sound table and the manager's clip lists are complete and fit their
 * use. The first two tests read SoundBank.Shared directly and need no host, while the last starts
 * an AudioFixture to see the lists as a running manager holds them. A sound id is used as an index
 * into the table, so the order of its entries matters as much as their presence.
 */
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Weapons.Fields;
using Xunit;

namespace Rubble.Game.Tests.Audio;

/// <summary>The sound-id table maps every id the weapons post to a sound that fits its poster.</summary>
public sealed class SoundTableTests
{
    /// <summary>
    /// Each row pairs an id with the name expected at that index, and the two need not match:
    /// StormRain plays ThunderRoll and TornadoWind plays TornadoPull. The last two rows cover only
    /// the first and last id of the ice impact range, whose clip names end in 0 and 3.
    /// </summary>
    [Theory]
    [InlineData(SoundIds.MissileExplosion, SoundNames.MissileExplosion)]
    [InlineData(SoundIds.RocketLaunch, SoundNames.RocketLaunch)]
    [InlineData(SoundIds.PlaneStart, SoundNames.PlaneStart)]
    [InlineData(SoundIds.BomberBomb, SoundNames.BomberBomb)]
    [InlineData(SoundIds.Bomb, SoundNames.Bomb)]
    [InlineData(SoundIds.ChargePlanted, SoundNames.ChargePlanted)]
    [InlineData(SoundIds.Earthquake, SoundNames.Earthquake)]
    [InlineData(SoundIds.BlackHoleOpen, SoundNames.BlackHoleOpen)]
    [InlineData(SoundIds.StormStart, SoundNames.StormStart)]
    [InlineData(SoundIds.StormDischarge, SoundNames.StormDischarge)]
    [InlineData(SoundIds.MeteorExplosion, SoundNames.MeteorExplosion)]
    [InlineData(SoundIds.MeteorLaunch, SoundNames.MeteorLaunch)]
    [InlineData(SoundIds.NuclearBlast, SoundNames.NuclearBlast)]
    [InlineData(SoundIds.NuclearFlash, SoundNames.NuclearFlash)]
    [InlineData(SoundIds.WheelRolling, SoundNames.WheelRolling)]
    [InlineData(SoundIds.WheelHit, SoundNames.WheelHit)]
    [InlineData(SoundIds.LightningBolt, SoundNames.LightningBolt)]
    [InlineData(SoundIds.StormRain, SoundNames.ThunderRoll)]
    [InlineData(SoundIds.TornadoWind, SoundNames.TornadoPull)]
    [InlineData(SoundIds.UfoBeam, SoundNames.UfoBeam)]
    [InlineData(SoundIds.IceImpact, SoundNames.IceImpact + "0")]
    [InlineData(SoundIds.IceImpact + SoundIds.IceImpactVariants - 1, SoundNames.IceImpact + "3")]
    public void Each_posted_id_names_its_sound(int id, string clip)
    {
        var table = SoundBank.Shared.SoundEffects();
        Assert.Equal(clip, table[id].Name);
        // A clip with the right name could still be practically empty, so its length is checked
        // too.
        Assert.True(table[id].Length > 0.1f, $"{clip} lasts {table[id].Length} s");
    }

    [Fact]
    public void The_tornado_wind_blows_through_the_whole_pull_and_is_gone_when_the_tornado_is()
    {
        var wind = SoundBank.Shared.SoundEffects()[SoundIds.TornadoWind];
        // The clip must last at least as long as the pull and may outlast it by no more than the
        // die-down and 0.1 s of slack.
        Assert.InRange(wind.Length, TornadoTrap.PullSeconds, TornadoTrap.PullSeconds + TornadoTrap.DieDown + 0.1f);
        var samples = wind.Samples;
        // Root mean square, a measure of loudness, over a stretch given in seconds. The end must
        // be later than the start, since an empty stretch divides zero by zero, and it must lie
        // within the clip, or the slice throws.
        float Rms(float from, float to)
        {
            // Seconds times the sample rate give the sample index, rounded down. The end index is
            // not included.
            int a = (int)(from * wind.Frequency), b = (int)(to * wind.Frequency);
            var sum = 0.0;
            foreach (var x in samples.Span[a..b]) sum += x * x;
            return (float)Math.Sqrt(sum / (b - a));
        }
        // The last second of the pull is still at least a third as loud as its second second.
        Assert.True(Rms(TornadoTrap.PullSeconds - 1f, TornadoTrap.PullSeconds) > Rms(1f, 2f) / 3f,
            $"the wind fades before the pull ends ({Rms(TornadoTrap.PullSeconds - 1f, TornadoTrap.PullSeconds)} against {Rms(1f, 2f)})");
    }

    [Fact]
    public void Every_clip_list_of_the_audio_manager_is_filled()
    {
        using var game = AudioFixture.Start();
        var a = game.Manager;
        // The length must be greater than the id for UfoBeam to be a valid index.
        Assert.True(a.soundEffects.Length > SoundIds.UfoBeam);
        Assert.All(new[] { a.soundEffects, a.soundUI, a.footSteps, a.SunraySound, a.UFOSound, a.DinasaurSound, a.flyDinasaurSound,
            a.MamutSound, a.GiantWormSound, a.detachSounds, a.coinsSound, a.ingameBGM, a.winLoseSound, a.gunSound },
            list => Assert.True(list.Length > 0 && list.All(c => c is not null)));
        // The sun ray uses fixed places in this list: 0 for the ignition, 1 for the loop and 2 for
        // the end, so a shorter list would break playing or stopping it.
        Assert.Equal(3, a.SunraySound.Length);
        Assert.All(new[] { a.MainMenuBGM, a.LevelSelectShopBGM, a.godZillaBeam, a.risenVolcano, a.fireWork, a.RainSound }, Assert.NotNull);
    }
}
