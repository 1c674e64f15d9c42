using Rubble.Engine.Hosting;

namespace Rubble.Engine.Desktop.Hosting;

/// <summary>Used until a real audio backend is given to the host: plays nothing.</summary>
internal sealed class SilentAudio : IAudioBackend
{
    public bool IsAvailable => false;
    public void Tick() { }
    public void Dispose() { }
}
