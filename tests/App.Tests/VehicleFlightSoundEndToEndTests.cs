using Xunit;
using Xunit.Abstractions;
using static Rubble.App.Tests.RunLog;

namespace Rubble.App.Tests;

/// <summary>
/// Throws the bus and then the helicopter at the city in a real window with real sound, recorded from a private
/// PulseAudio null sink: each is heard while it falls, under the limiter's ceiling, and falls silent again once its
/// crash has died away, with no dropout in between.
/// </summary>
public sealed class VehicleFlightSoundEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private const double OnsetRms = 0.06;
    private const double FlightRms = 0.03;
    private const double AfterRms = 0.035;
    private const double Ceiling = 0.89;
    private const double LongestGap = 0.010;
    /// <summary>Seconds from a tap to the next: the fall, the crash and its blast dying away.</summary>
    private const double Spacing = 6;
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-vehicles-").FullName;

    [SkippableFact]
    public void The_bus_and_the_helicopter_are_heard_while_they_fall_and_not_after_their_crash()
    {
        RecordedRun.SkipUnlessAvailable();
        // Each selection is logged one second before its tap, which ties the game's clock to the recording's.
        var (log, wav) = RecordedRun.Play(_folder,
        [
            "wait 2", "weapon Bus", "wait 1", "tap 940 380", $"wait {Spacing - 1}",
            "weapon Helicopter", "wait 1", "tap 300 490", $"wait {Spacing}", "quit",
        ]);

        var sound = WavLoudness.Read(wav);
        var profile = sound.Describe();
        output.WriteLine($"RMS per half second: {profile}");
        var busTap = sound.FirstLouderThan(OnsetRms);
        Assert.True(busTap is not null, $"the bus was not heard: {profile}");
        var helicopterTap = busTap.Value + LogTime(log, "weapon: Helicopter selected") - LogTime(log, "weapon: Bus selected");

        foreach (var (vehicle, tap) in new[] { ("bus", busTap.Value), ("helicopter", helicopterTap) })
        {
            var flying = sound.Rms(tap + 0.3, 1.5);
            var after = sound.Rms(tap + Spacing - 1, 0.5);
            // The crash's blast goes through the mixer's limiter; the flight alone stays under it.
            var held = Wav.LongestHeldAtOrAbove(wav, Ceiling, tap + 0.3, tap + 1.8);
            output.WriteLine($"{vehicle}: tap at {tap:0.00} s, RMS in flight {flying:0.000}, {Spacing - 1} s after the tap {after:0.000}");
            Assert.True(flying > FlightRms, $"the {vehicle} is not heard as it falls after its tap at {tap:0.00} s, RMS {flying:0.000}: {profile}");
            Assert.True(after < AfterRms, $"the {vehicle}'s sound goes on long after its crash, RMS {after:0.000}: {profile}");
            Assert.True(held == 0, $"the {vehicle} in flight reached {Ceiling} for {held * 1000:0.00} ms");
        }
        var gap = Wav.LongestSilence(wav, busTap.Value, helicopterTap + Spacing - 0.5);
        Assert.True(gap.Seconds <= LongestGap, $"the sound dropped out for {gap.Seconds * 1000:0.0} ms at {gap.At:0.00} s: {profile}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
