using System.Diagnostics;

namespace Rubble.App.Tests;

/// <summary>A parec process writing the null sink's monitor to a WAV file, 16-bit stereo at 44.1 kHz.</summary>
internal sealed class Recording : IDisposable
{
    private readonly Process _parec;
    private readonly Stopwatch _clock;

    private Recording(Process parec, Stopwatch clock, string path)
    {
        _parec = parec;
        _clock = clock;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Seconds since recording began.</summary>
    public double Elapsed => _clock.Elapsed.TotalSeconds;

    public static Recording Start(string path, IReadOnlyDictionary<string, string> environment)
    {
        var info = new ProcessStartInfo(Tools.FindOnPath("parec")!) { RedirectStandardError = true };
        foreach (var arg in new[] { "-d", "null.monitor", "--file-format=wav", "--format=s16le", "--rate=44100", "--channels=2", path })
            info.ArgumentList.Add(arg);
        foreach (var (key, value) in environment) info.Environment[key] = value;
        var parec = Process.Start(info)!;
        var clock = Stopwatch.StartNew();
        // parec opens the stream a moment after it starts; what the test times is measured from here.
        Thread.Sleep(300);
        return new Recording(parec, clock, path);
    }

    /// <summary>Stops parec with an interrupt so it finishes the WAV header.</summary>
    public void Stop()
    {
        if (_parec.HasExited) return;
        Tools.Run(["kill", "-s", "INT", _parec.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)], TimeSpan.FromSeconds(5));
        if (!_parec.WaitForExit(5000)) _parec.Kill();
    }

    public void Dispose()
    {
        Stop();
        _parec.Dispose();
    }
}
