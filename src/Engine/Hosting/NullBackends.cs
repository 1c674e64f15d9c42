/*
 * Supplies backends that do nothing and a clock with a constant delta, so GameHost can run its
 * whole frame without special cases for missing devices.
 */
using Rubble.Engine.InputSystem;

namespace Rubble.Engine.Hosting;

/// <summary>The headless stand-ins: no window, no drawing, no devices.</summary>
internal sealed class NullWindow(int width, int height) : IWindow
{
    public int Width => width;
    public int Height => height;
    /// <summary>
    /// Run therefore ends only by Quit, its frame limit or an exception.
    /// </summary>
    public bool ShouldClose => false;
    /// <summary>
    /// Matches the host's initial focus, so the first frame sends no focus change.
    /// </summary>
    public bool IsFocused => true;
    public float Dpi => 96f;
    public void ToggleFullscreen() { }
    public void Dispose() { }
}

internal sealed class NullRenderer : IRenderer
{
    public void Render() { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}

internal sealed class NullInput : IInputBackend
{
    public void Poll(InputState state) { }
}

internal sealed class NullAudio : IAudioBackend
{
    public bool IsAvailable => false;
    public void Tick() { }
    public void Dispose() { }
}

internal sealed class FixedStepClock(double step) : IFrameClock
{
    public double NextDelta() => step;
}
