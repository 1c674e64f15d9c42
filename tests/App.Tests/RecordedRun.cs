using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// A scripted run of the game in a real window (under xvfb-run where there is no display) that plays into a
/// private PulseAudio null sink whose monitor is recorded to a WAV file.
/// </summary>
internal static class RecordedRun
{
    /// <summary>Skips the calling test where the sound or window tools are missing.</summary>
    public static void SkipUnlessAvailable()
    {
        var missing = PrivatePulseAudio.MissingTool();
        Skip.If(missing is not null,
            $"{missing} is missing: install pulseaudio, pulseaudio-utils and sox (.ci/run does) to measure the game's sound");
        Skip.If(Tools.FindOnPath("xvfb-run") is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "no display and no xvfb-run: install xvfb (.ci/run does) to run the end-to-end test");
    }

    /// <summary>
    /// Plays <paramref name="script"/> in <paramref name="scene"/> (the start menu when none) with a data folder in
    /// <paramref name="folder"/>; the recording is out.wav there.
    /// </summary>
    public static (string Log, string Wav) Play(string folder, IEnumerable<string> script, string? scene = "Downtown")
    {
        using var pulse = PrivatePulseAudio.Start(Path.Combine(folder, "pulse"));
        return Play(pulse, folder, "out", script, scene, Path.Combine(folder, "data"));
    }

    /// <summary>
    /// Plays <paramref name="script"/> in <paramref name="scene"/> (the start menu when none) into a sink already
    /// running, with the data folder <paramref name="dataDir"/>; the script and the recording are
    /// <paramref name="name"/>.txt and <paramref name="name"/>.wav in <paramref name="folder"/>.
    /// </summary>
    public static (string Log, string Wav) Play(PrivatePulseAudio pulse, string folder, string name, IEnumerable<string> script,
        string? scene, string dataDir)
    {
        var scriptFile = Path.Combine(folder, name + ".txt");
        File.WriteAllText(scriptFile, string.Join('\n', script.Append("")));
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        string[] sceneArgs = scene is null ? [] : ["--scene", scene];
        string[] app = ["dotnet", rubble, .. sceneArgs, "--script", scriptFile, "--data-dir", dataDir];
        string[] command = Tools.FindOnPath("xvfb-run") is { } xvfb ? [xvfb, "-a", "-s", "-screen 0 1920x1080x24", .. app] : app;

        var wav = Path.Combine(folder, name + ".wav");
        int exit;
        string log;
        using (pulse.Record(wav))
        {
            (exit, log) = Tools.Run(command, TimeSpan.FromSeconds(180), pulse.Environment);
            Thread.Sleep(300);
        }
        Assert.True(exit == 0, $"rubble exited with {exit}:\n{log}");
        Assert.Contains("Audio: playing through the default device", log);
        return (log, wav);
    }
}
