namespace Rubble.Engine.Hosting;

/// <summary>The headless window: always focused, never closing; it keeps what it is told so tests can read it back.</summary>
internal sealed class NullWindow(WindowSetup setup) : IWindow
{
    private (int Width, int Height) _windowed = (setup.Width, setup.Height);

    public int Width => IsFullscreen ? DisplaySize.Width : _windowed.Width;
    public int Height => IsFullscreen ? DisplaySize.Height : _windowed.Height;
    public bool ShouldClose => false;
    public bool IsFocused => true;
    public float Dpi => 96f;
    public bool IsFullscreen { get; private set; } = setup.Fullscreen;
    public (int Width, int Height) DisplaySize => (1920, 1080);
    public bool VSync { get; set; } = setup.VSync;
    public int FrameRateCap { get; set; } = setup.FrameRateCap;
    public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
    public void Resize(int width, int height) => _windowed = (width, height);
    public void Dispose() { }
}
