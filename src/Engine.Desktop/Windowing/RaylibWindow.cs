/*
 * Opens raylib's single window and passes size, focus, sync and fullscreen requests on to it.
 * Raylib's state is global, so most properties query it live; only the sync flag, the frame cap
 * and the windowed size are kept here. The windowed size is what ToggleFullscreen restores, and
 * Resize updates it even while fullscreen.
 */
using Raylib_cs;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Desktop.Windowing;

/// <summary>The native window; created on construction, closed on dispose.</summary>
public sealed class RaylibWindow : IWindow
{
    private int _windowedWidth;
    private int _windowedHeight;
    private bool _vsync;
    private int _frameRateCap;

    public RaylibWindow(WindowSetup setup, string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (setup.VSync ? ConfigFlags.VSyncHint : 0));
        // Checked before InitWindow, so a system other than Windows or macOS with neither variable
        // set gets an exception instead of a failed window start.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            throw new WindowUnavailableException("no display to open a window on (DISPLAY is not set)");
        Raylib.InitWindow(setup.Width, setup.Height, title);
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("the window could not be opened");
        // Escape belongs to the game (back / quit), not to raylib's built-in close.
        Raylib.SetExitKey(KeyboardKey.Null);
        _windowedWidth = setup.Width;
        _windowedHeight = setup.Height;
        _vsync = setup.VSync;
        // Goes through the property so the cap is clamped and handed to raylib.
        FrameRateCap = setup.FrameRateCap;
        if (setup.Fullscreen) ToggleFullscreen();
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool ShouldClose => Raylib.WindowShouldClose();
    public bool IsFocused => Raylib.IsWindowFocused();
    public float Dpi => 96f * Raylib.GetWindowScaleDPI().X;
    public bool IsFullscreen => Raylib.IsWindowFullscreen();

    public (int Width, int Height) DisplaySize
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public bool VSync
    {
        get => _vsync;
        set
        {
            _vsync = value;
            if (value) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    public int FrameRateCap
    {
        get => _frameRateCap;
        set
        {
            // Negative values become 0, which raylib treats as no cap.
            _frameRateCap = Math.Max(0, value);
            Raylib.SetTargetFPS(_frameRateCap);
        }
    }

    public void ToggleFullscreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }
        // Must be read before the resize below, since Width and Height report the live size and
        // would then give the display's.
        _windowedWidth = Width;
        _windowedHeight = Height;
        var (width, height) = DisplaySize;
        Raylib.SetWindowSize(width, height);
        Raylib.ToggleFullscreen();
    }

    public void Resize(int width, int height)
    {
        _windowedWidth = width;
        _windowedHeight = height;
        // While fullscreen the new size is only remembered, and ToggleFullscreen applies it on the
        // way back.
        if (Raylib.IsWindowFullscreen()) return;
        Raylib.SetWindowSize(width, height);
        // Keep the window on the display after it grows.
        var (displayWidth, displayHeight) = DisplaySize;
        var at = Raylib.GetWindowPosition();
        // On a 1920 wide display a 1600 wide window at x 500 moves to 320. The inner Max keeps the
        // upper bound at 0 for a window larger than the display, where Math.Clamp would otherwise
        // throw.
        Raylib.SetWindowPosition(Math.Clamp((int)at.X, 0, Math.Max(0, displayWidth - width)),
            Math.Clamp((int)at.Y, 0, Math.Max(0, displayHeight - height)));
    }

    public void Dispose()
    {
        // The check makes a second Dispose do nothing.
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
