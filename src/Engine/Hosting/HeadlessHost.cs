namespace Rubble.Engine.Hosting;

/// <summary>The host without a window: fixed real deltas, no drawing, no devices. Tests and the --headless mode use it.</summary>
public sealed class HeadlessHost(HostOptions? options = null) : GameHost(options ?? new HostOptions { LogToStdout = false })
{
    protected override IWindow CreateWindow() => new NullWindow(Options.Width, Options.Height);
    protected override IRenderer CreateRenderer() => new NullRenderer();
    protected override IInputBackend CreateInput() => new NullInput();
    protected override IAudioBackend CreateAudio() => new NullAudio();
    protected override IFrameClock CreateClock() => new FixedStepClock(Options.HeadlessFrameDelta);
}
