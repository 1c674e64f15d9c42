using System.Diagnostics;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// Runs the showroom against a private PulseAudio server with a null sink, records the sink, and checks that a
/// pressed \"Boom\" button is really heard over the quiet wind bed.
/// </summary>
public sealed class SoundEndToEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-sound-").FullName;
    private readonly List<Process> _started = [];

    [SkippableFact]
    public void The_showroom_boom_is_heard_through_the_audio_device()
    {
        var xvfb = FindOnPath("xvfb-run");
        var pulse = FindOnPath("pulseaudio");
        var parec = FindOnPath("parec");
        var pactl = FindOnPath("pactl");
        Skip.IfNot(OperatingSystem.IsLinux(), "the PulseAudio check runs on Linux");
        Skip.If(xvfb is null || pulse is null || parec is null || pactl is null,
            "needs xvfb-run, pulseaudio, pactl and parec (.ci/run installs xvfb, pulseaudio and pulseaudio-utils)");

        var runtime = Directory.CreateDirectory(Path.Combine(_folder, "runtime")).FullName;
        if (OperatingSystem.IsLinux()) File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Start(pulse!, runtime, "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no",
            "--load=module-native-protocol-unix", "--load=module-null-sink sink_name=rubble_test");
        Skip.IfNot(WaitFor(() => Run([pactl!, "info"], runtime, TimeSpan.FromSeconds(5)).Exit == 0, TimeSpan.FromSeconds(10)),
            "the private PulseAudio server did not start");
        Run([pactl!, "set-default-sink", "rubble_test"], runtime, TimeSpan.FromSeconds(5));

        var recording = Path.Combine(_folder, "heard.wav");
        var recorder = Start(parec!, runtime, "-d", "rubble_test.monitor", "--file-format=wav", "--format=s16le",
            "--rate=44100", "--channels=2", recording);
        var script = Path.Combine(_folder, "sound.txt");
        File.WriteAllText(script, "wait 1.5\nclick BoomButton\nwait 2\nquit\n");
        var log = Path.Combine(_folder, "rubble.log");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        var (exit, output) = Run(
            [xvfb!, "-a", "-s", "-screen 0 1280x720x24", "dotnet", rubble, "--scene", "showroom", "--script", script,
                "--data-dir", Path.Combine(_folder, "data"), "--log", log],
            runtime, TimeSpan.FromSeconds(120));
        Thread.Sleep(300);
        recorder.Kill();
        recorder.WaitForExit();

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        Assert.Contains("Audio: playing through the default device", File.ReadAllText(log));
        var loudness = Wav.WindowRms(recording, 0.1);
        Assert.True(loudness.Count > 10, $"only {loudness.Count} windows were recorded");
        var loudest = loudness.Max();
        var heard = loudness.Where(r => r > 0).Order().ToList();
        var bed = heard[heard.Count / 2];
        Assert.True(bed > 0.005, $"the wind bed was not heard: median rms {bed:0.000}");
        Assert.True(loudest > 0.05 && loudest > 2 * bed,
            $"the boom did not stand out: loudest 100 ms had rms {loudest:0.000} over a bed of {bed:0.000}");
    }

    private Process Start(string file, string runtime, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_RUNTIME_DIR"] = runtime;
        info.Environment["HOME"] = _folder;
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _started.Add(process);
        return process;
    }

    private (int Exit, string Output) Run(string[] command, string runtime, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in command[1..]) info.ArgumentList.Add(arg);
        info.Environment["XDG_RUNTIME_DIR"] = runtime;
        info.Environment["HOME"] = _folder;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool WaitFor(Func<bool> condition, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (condition()) return true;
            Thread.Sleep(200);
        }
        return false;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        foreach (var process in _started)
        {
            try
            {
                if (!process.HasExited) process.Kill();
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException) { }
            process.Dispose();
        }
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
