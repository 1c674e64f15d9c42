/*
 * Wraps raylib's one global window: properties query raylib live, and the two fields only remember
 * the windowed size to return to after fullscreen. Construct it before anything that loads
 * textures or fonts, and dispose it after them.
 */
using Raylib_cs;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Desktop.Windowing;

/// <summary>The native window; created on construction, closed on dispose.</summary>
public sealed class RaylibWindow : IWindow
{
    private int _windowedWidth;
    private int _windowedHeight;

    public RaylibWindow(int width, int height, string title, bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags are read when the window is created, so they must be set before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // Checked before InitWindow so a missing display gives a clear exception; an empty
        // variable counts as unset.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            throw new WindowUnavailableException("no display to open a window on (DISPLAY is not set)");
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened");
        // Escape belongs to the game (back / quit), not to raylib's built-in close.
        Raylib.SetExitKey(KeyboardKey.Null);
        _windowedWidth = width;
        _windowedHeight = height;
        if (fullscreen) ToggleFullscreen();
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool ShouldClose => Raylib.WindowShouldClose();
    public bool IsFocused => Raylib.IsWindowFocused();
    /// <summary>
    /// Scale 1 is taken as 96 dpi, so a 1.5 scale gives 144.
    /// </summary>
    public float Dpi => 96f * Raylib.GetWindowScaleDPI().X;

    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }
        // Saved before the resize below, which would otherwise overwrite the size to restore.
        _windowedWidth = Width;
        _windowedHeight = Height;
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    public void Dispose()
    {
        // The check makes a second Dispose harmless, since a closed window is no longer ready.
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
