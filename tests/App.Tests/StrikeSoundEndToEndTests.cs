using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;
using Xunit.Abstractions;
using static Rubble.App.Tests.RunLog;

namespace Rubble.App.Tests;

/// <summary>
/// Plays a scripted strike in a real window with real sound: the game plays into a private PulseAudio null sink
/// whose monitor is recorded, and the recording is measured. Before the first strike the city's ambience is heard,
/// quietly; a burst of three plain bombs and the nuclear blast are loud, with no dropout and under full scale; the
/// walking dinosaur is heard while it walks; the lightning storm's bolts, two at a time, are turned down rather
/// than held flat at the limiter's ceiling.
/// </summary>
public sealed class StrikeSoundEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private const double AmbienceRms = 0.002;
    private const double QuietRms = 0.03;
    private const double OnsetRms = 0.06;
    private const double LongestGap = 0.010;
    private const double LimiterCeiling = 0.885;
    private const double LongestHeld = 0.0003;
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-sound-").FullName;

    [SkippableFact]
    public void The_bombs_the_nuclear_blast_and_the_dinosaur_are_heard_over_a_quiet_city_without_gaps_or_clipping()
    {
        RecordedRun.SkipUnlessAvailable();
        var shots = Path.Combine(_folder, "shots");
        var (log, wav) = RecordedRun.Play(_folder,
        [
            // A selection that makes no sound marks, in the log, a moment when the city is running.
            "wait 1", "weapon Rocket", "wait 2",
            "weapon Bomb", "tap 565 430", "wait 0.3", "tap 700 420", "wait 0.3", "tap 820 440", "wait 3",
            "weapon Nuclear", "tap 760 400", "wait 7",
            "weapon Dinasaur", "tap 640 470", "wait 1.5", $"screenshot {shots}/dinosaur.png", "wait 2.5",
            "weapon MultiLightning", "tap 640 380", "wait 8",
            "quit",
        ]);

        var sound = WavLoudness.Read(wav);
        var profile = sound.Describe();
        output.WriteLine($"RMS per half second: {profile}");
        var onset = sound.FirstLouderThan(OnsetRms);
        Assert.True(onset is not null, $"nothing was heard: {profile}");

        // The bomb is heard in the frame of its tap, right after its selection: that ties the game's clock to the recording's.
        var runningAt = LogTime(log, "weapon: Rocket selected");
        var bombAt = LogTime(log, "weapon: Bomb selected");
        var offset = onset.Value - bombAt;
        double InRecording(double gameTime) => gameTime + offset;
        var quietFrom = InRecording(runningAt);
        Assert.True(onset.Value - quietFrom > 1.5, $"the game ran only {onset - quietFrom:0.00} s before the first sound: {profile}");

        var before = SoxStat(wav, quietFrom, onset.Value - 0.1 - quietFrom);
        var bomb = SoxStat(wav, onset.Value, 0.8);
        var nuclearAt = InRecording(LogTime(log, "weapon: Nuclear selected"));
        var dinosaurAt = InRecording(LogTime(log, "weapon: Dinasaur selected"));
        // The bomb falls for a few seconds before it blows; the dinosaur comes 7 s after its tap.
        var blast = sound.Loudest(1.0, nuclearAt, dinosaurAt);
        var whole = SoxStat(wav, 0, sound.Duration);
        var walking = SoxStat(wav, dinosaurAt + 1.0, 2.5);
        var gap = Wav.LongestSilence(wav, quietFrom, dinosaurAt + 3.5);
        // The storm's cloud arrives in 1 s; twenty bolts fall over the next 5 s.
        var stormAt = InRecording(LogTime(log, "weapon: MultiLightning selected"));
        var held = Wav.LongestHeldAtOrAbove(wav, LimiterCeiling, stormAt + 1.5, stormAt + 8);
        output.WriteLine($"quiet RMS {before.Rms:0.0000} from {quietFrom:0.0} s; bomb at {onset:0.00} s RMS {bomb.Rms:0.000}; " +
                         $"loudest second after the nuclear tap at {blast.Start:0.0} s RMS {blast.Rms:0.000}; peak {whole.Max:0.000}; " +
                         $"dinosaur from {dinosaurAt + 1:0.0} s RMS {walking.Rms:0.000}; longest silence {gap.Seconds * 1000:0.0} ms at {gap.At:0.00} s; " +
                         $"storm from {stormAt:0.0} s held at the ceiling for at most {held * 1000:0.00} ms");

        Assert.True(before.Rms > AmbienceRms && before.Rms < QuietRms,
            $"before the first strike the city's ambience should be heard, quietly: RMS {before.Rms:0.0000}: {profile}");
        Assert.True(gap.Seconds <= LongestGap,
            $"the sound dropped out for {gap.Seconds * 1000:0.0} ms at {gap.At:0.00} s (the ambience never stops): {profile}");
        Assert.True(whole.Max < 0.98, $"the loudest moment should stay under full scale, maximum amplitude {whole.Max:0.000}");
        Assert.True(bomb.Rms > 0.03, $"the plain bomb should be heard at {onset:0.00} s, RMS {bomb.Rms:0.000}: {profile}");
        Assert.True(whole.Max > 0.3, $"the blasts should be loud, maximum amplitude {whole.Max:0.000}: {profile}");
        Assert.True(blast.Rms > 0.1 && blast.Rms > 2 * bomb.Rms / 3,
            $"the nuclear blast after its tap at {nuclearAt:0.0} s should be loud, RMS {blast.Rms:0.000} at {blast.Start:0.0} s: {profile}");
        Assert.True(walking.Rms > 0.01, $"the dinosaur should be heard while it walks, RMS {walking.Rms:0.0000}: {profile}");
        Assert.True(held <= LongestHeld,
            $"the storm was held flat at the limiter's ceiling for {held * 1000:0.00} ms: loud moments should be turned down, not squared off");
    }

    private static (double Rms, double Max) SoxStat(string wav, double start, double length)
    {
        var (exit, output) = Tools.Run(
            ["sox", wav, "-n", "trim", Seconds(Math.Max(0, start)), Seconds(length), "stat"], TimeSpan.FromSeconds(30));
        Assert.True(exit == 0, $"sox stat failed:\n{output}");
        return (Field(output, "RMS     amplitude"), Field(output, "Maximum amplitude"));
    }

    private static double Field(string statOutput, string name)
    {
        var match = Regex.Match(statOutput, Regex.Escape(name) + @":\s+(-?[\d.]+)");
        Assert.True(match.Success, $"no '{name}' in sox output:\n{statOutput}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static string Seconds(double s) => s.ToString("0.000", CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
