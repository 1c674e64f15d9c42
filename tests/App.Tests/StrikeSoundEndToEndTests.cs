using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// Plays a scripted strike in a real window with real sound: the game plays into a private PulseAudio null sink
/// whose monitor is recorded, and the recording is measured. The city is quiet before the first strike, the plain
/// bomb and the nuclear blast are loud, and the walking dinosaur is heard while it walks.
/// </summary>
public sealed class StrikeSoundEndToEndTests : IDisposable
{
    private const double QuietRms = 0.003;
    private const double OnsetRms = 0.02;
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-sound-").FullName;

    [SkippableFact]
    public void The_bomb_the_nuclear_blast_and_the_dinosaur_are_heard_after_a_quiet_start()
    {
        var missing = PrivatePulseAudio.MissingTool();
        Skip.If(missing is not null,
            $"{missing} is missing: install pulseaudio, pulseaudio-utils and sox (.ci/run does) to measure the game's sound");
        var xvfb = Tools.FindOnPath("xvfb-run");
        Skip.If(xvfb is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display and no xvfb-run: install xvfb (.ci/run does) to run the end-to-end test");

        using var pulse = PrivatePulseAudio.Start(Path.Combine(_folder, "pulse"));
        var script = Path.Combine(_folder, "strike.txt");
        var shots = Path.Combine(_folder, "shots");
        File.WriteAllText(script, string.Join('\n',
            "wait 3",
            "weapon Bomb", "tap 640 430", "wait 3",
            "weapon Nuclear", "tap 560 420", "wait 7",
            "weapon Dinasaur", "tap 700 440", "wait 1.5", $"screenshot {shots}/dinosaur.png", "wait 2.5",
            "quit", ""));
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        string[] app = ["dotnet", rubble, "--scene", "Downtown", "--script", script, "--data-dir", Path.Combine(_folder, "data")];
        string[] command = xvfb is not null ? [xvfb, "-a", "-s", "-screen 0 1920x1080x24", .. app] : app;

        var wav = Path.Combine(_folder, "out.wav");
        int exit;
        string output;
        double appEnded;
        using (var recording = pulse.Record(wav))
        {
            (exit, output) = Tools.Run(command, TimeSpan.FromSeconds(180), pulse.Environment);
            appEnded = recording.Elapsed;
            Thread.Sleep(300);
        }
        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Contains("Audio: playing through the default device", output);

        var sound = WavLoudness.Read(wav);
        var profile = sound.Describe();
        var onset = sound.FirstLouderThan(OnsetRms);
        Assert.True(onset is not null, $"nothing was heard: {profile}");
        Assert.True(onset > 2, $"the first sound came at {onset:0.00} s, before the game could have run its quiet start: {profile}");

        var before = SoxStat(wav, onset.Value - 1.5, 1.4);
        Assert.True(before.Rms < QuietRms, $"the 1.4 s before the first strike should be quiet, RMS {before.Rms:0.0000}: {profile}");

        var whole = SoxStat(wav, 0, sound.Duration);
        Assert.True(whole.Max > 0.3, $"the blasts should be loud, maximum amplitude {whole.Max:0.000}: {profile}");
        var blast = sound.Loudest(1.0, onset.Value + 1.5);
        Assert.True(blast.Rms > 0.08, $"the nuclear blast should be the loudest second after the bomb, RMS {blast.Rms:0.000} at {blast.Start:0.0} s: {profile}");
        Assert.True(SoxStat(wav, onset.Value, 0.8).Rms > 0.03, $"the plain bomb should be heard at {onset:0.00} s: {profile}");

        // The dinosaur roars and stamps from its tap until the script quits, 4 s later.
        var walking = sound.Rms(appEnded - 3.5, 2.5);
        Assert.True(walking > 0.01, $"the dinosaur should be heard in the last seconds, RMS {walking:0.0000} before {appEnded:0.0} s: {profile}");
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
