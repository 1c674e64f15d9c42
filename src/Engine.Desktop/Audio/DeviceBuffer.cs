using System.Runtime.InteropServices;

namespace Rubble.Engine.Desktop.Audio;

/// <summary>
/// Asks the sound server for a longer playback buffer than the audio library's low-latency default (three 10 ms
/// periods), which a stall of the process longer than 30 ms empties. The library does not expose its buffer size;
/// the PulseAudio client (and PipeWire's, which speaks it) reads it from its environment when the stream opens.
/// A value the user set is kept.
/// </summary>
internal static partial class DeviceBuffer
{
    private const string LatencyVariable = "PULSE_LATENCY_MSEC";

    public static void Request(int milliseconds)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(LatencyVariable) is not null) return;
        try
        {
            // The native environment, where the client library looks; .NET's own copy does not reach it.
            _ = SetEnv(LatencyVariable, milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
