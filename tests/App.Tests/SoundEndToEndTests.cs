/*
 * Drives a full run of the game under a virtual display while a recorder captures its sound, then
 * judges the recording by its loudness in 100 ms windows. The script leaves a stretch of
 * background before the click and time after it for the sound to play out. Missing tools skip the
 * test instead of failing it.
 */
using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// Runs the showroom against a private PulseAudio null sink, records it, and checks that the pressed "Boom"
/// button is really heard over the showroom's quiet wind bed.
/// </summary>
public sealed class SoundEndToEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-showroom-sound-").FullName;

    [SkippableFact]
    public void The_showroom_boom_is_heard_over_its_wind_bed()
    {
        var missing = PrivatePulseAudio.MissingTool();
        Skip.If(missing is not null, $"{missing} is missing: install pulseaudio, pulseaudio-utils and sox (.ci/run does)");
        var xvfb = Tools.FindOnPath("xvfb-run");
        Skip.If(xvfb is null, "no xvfb-run: install xvfb (.ci/run does) to run the end-to-end test");

        using var pulse = PrivatePulseAudio.Start(Path.Combine(_folder, "pulse"));
        var script = Path.Combine(_folder, "sound.txt");
        File.WriteAllText(script, "wait 1.5\nclick BoomButton\nwait 2\nquit\n");
        var log = Path.Combine(_folder, "rubble.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        string[] command = [xvfb!, "-a", "-s", "-screen 0 1280x720x24", "dotnet", rubble, "--scene", "showroom",
            "--script", script, "--data-dir", Path.Combine(_folder, "data"), "--log", log];

        var wav = Path.Combine(_folder, "heard.wav");
        int exit;
        string output;
        using (pulse.Record(wav))
        {
            (exit, output) = Tools.Run(command, TimeSpan.FromSeconds(120), pulse.Environment);
            // Gives the last of the sound time to reach the file before the recorder is disposed.
            Thread.Sleep(300);
        }

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Contains("Audio: playing through the default device", File.ReadAllText(log));
        var loudness = Wav.WindowRms(wav, 0.1);
        Assert.True(loudness.Count > 10, $"only {loudness.Count} windows were recorded");
        // Windows of pure digital silence, such as those before the game opens its audio, would
        // drag the median down, so they are dropped before sorting.
        var heard = loudness.Where(r => r > 0).Order().ToList();
        // The boom fills few windows, so the median stands for the bed: with 40 windows it is the
        // one at index 20.
        var bed = heard[heard.Count / 2];
        var loudest = heard[^1];
        Assert.True(bed > 0.003, $"the wind bed was not heard: median rms {bed:0.000}");
        // Over a bed of 0.02 the fixed floor of 0.05 decides; over a bed of 0.04 the loudest
        // window must pass 0.08.
        Assert.True(loudest > 0.05 && loudest > 2 * bed,
            $"the boom did not stand out: loudest 100 ms had rms {loudest:0.000} over a bed of {bed:0.000}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
