namespace Rubble.Engine.Hosting;

/// <summary>Plays what the audio sources ask for; ticked once per frame.</summary>
public interface IAudioBackend : IDisposable
{
    bool IsAvailable { get; }
    void Tick();
}
