using System.Diagnostics;

namespace Rubble.App.Tests;

/// <summary>A parec process writing the null sink's monitor to a WAV file, 16-bit stereo at 44.1 kHz.</summary>
internal sealed class Recording : IDisposable
{
    private readonly Process _parec;

    private Recording(Process parec, string path)
    {
        _parec = parec;
        Path = path;
    }

    public string Path { get; }

    public static Recording Start(string path, IReadOnlyDictionary<string, string> environment)
    {
        var info = new ProcessStartInfo(Tools.FindOnPath("parec")!) { RedirectStandardError = true };
        foreach (var arg in new[] { "-d", "null.monitor", "--file-format=wav", "--format=s16le", "--rate=44100", "--channels=2", path })
            info.ArgumentList.Add(arg);
        foreach (var (key, value) in environment) info.Environment[key] = value;
        var parec = Process.Start(info)!;
        // parec opens its stream a moment after it starts.
        Thread.Sleep(300);
        return new Recording(parec, path);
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
