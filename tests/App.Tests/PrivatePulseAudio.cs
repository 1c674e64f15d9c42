using System.Diagnostics;

namespace Rubble.App.Tests;

/// <summary>
/// A PulseAudio daemon of this test alone: its own socket and state folder, a null sink called "null" as the
/// default, started as a child process and ended by its id, so parallel runs and a desktop session are untouched.
/// Clients reach it through <see cref="Environment"/>.
/// </summary>
internal sealed class PrivatePulseAudio : IDisposable
{
    private readonly Process _daemon;
    private readonly string _folder;

    private PrivatePulseAudio(Process daemon, string folder, string socket)
    {
        _daemon = daemon;
        _folder = folder;
        Environment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + socket,
            ["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "run"),
            ["PULSE_STATE_PATH"] = Path.Combine(folder, "state"),
            ["PULSE_SINK"] = "null",
        };
    }

    public IReadOnlyDictionary<string, string> Environment { get; }

    public static string? MissingTool() =>
        new[] { "pulseaudio", "parec", "sox" }.FirstOrDefault(tool => Tools.FindOnPath(tool) is null);

    public static PrivatePulseAudio Start(string folder)
    {
        Directory.CreateDirectory(Path.Combine(folder, "run"));
        Directory.CreateDirectory(Path.Combine(folder, "state"));
        var socket = Path.Combine(folder, "run", "native");
        var info = new ProcessStartInfo(Tools.FindOnPath("pulseaudio")!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes",
                     "--log-target=stderr", "-L", $"module-native-protocol-unix auth-anonymous=1 socket={socket}",
                     "-L", "module-null-sink sink_name=null", "-L", "module-always-sink",
                 })
            info.ArgumentList.Add(arg);
        info.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "run");
        info.Environment["PULSE_STATE_PATH"] = Path.Combine(folder, "state");
        var daemon = Process.Start(info)!;
        daemon.OutputDataReceived += (_, _) => { };
        daemon.ErrorDataReceived += (_, _) => { };
        daemon.BeginOutputReadLine();
        daemon.BeginErrorReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(socket) && !daemon.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
        if (!File.Exists(socket))
        {
            if (!daemon.HasExited) daemon.Kill();
            throw new InvalidOperationException($"the PulseAudio daemon did not open {socket} (exit: {(daemon.HasExited ? daemon.ExitCode : -1)})");
        }
        return new PrivatePulseAudio(daemon, folder, socket);
    }

    /// <summary>Starts recording the null sink's monitor to a WAV file; dispose the result to finish the file.</summary>
    public Recording Record(string wavPath) => Recording.Start(wavPath, Environment);

    public void Dispose()
    {
        if (!_daemon.HasExited)
        {
            _daemon.Kill();
            _daemon.WaitForExit(5000);
        }
        _daemon.Dispose();
        try { Directory.Delete(Path.Combine(_folder, "run"), true); } catch (IOException) { }
    }
}
