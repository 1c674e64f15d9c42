namespace Rubble.Engine.Hosting;

/// <summary>The headless window: a fixed size, always focused, never closing.</summary>
internal sealed class NullWindow(int width, int height) : IWindow
{
    public int Width => width;
    public int Height => height;
    public bool ShouldClose => false;
    public bool IsFocused => true;
    public float Dpi => 96f;
    public void ToggleFullscreen() { }
    public void Dispose() { }
}
