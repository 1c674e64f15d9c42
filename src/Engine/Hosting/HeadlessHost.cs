using Rubble.Engine.Audio;

namespace Rubble.Engine.Hosting;

/// <summary>
/// The host without a window: fixed real deltas, no drawing, no devices. Tests and the --headless mode use it.
/// Its audio is a <see cref="RecordingAudioBackend"/>: silent, but it writes down what was asked to play.
/// Its physics runs on one thread with the repeatable solver unless the options ask otherwise, so a headless run
/// gives the same result every time, in any process.
/// </summary>
public sealed class HeadlessHost(HostOptions? options = null) : GameHost(options ?? new HostOptions { LogToStdout = false })
{
    protected override IWindow CreateWindow() => new NullWindow(InitialWindow);
    protected override IRenderer CreateRenderer() => new NullRenderer();
    protected override IInputBackend CreateInput() => new NullInput();
    protected override IAudioBackend CreateAudio() => new RecordingAudioBackend();
    protected override IFrameClock CreateClock() => new FixedStepClock(Options.HeadlessFrameDelta);
    protected override bool MultithreadedPhysicsByDefault => false;
    protected override bool DeterministicPhysicsByDefault => true;
}
