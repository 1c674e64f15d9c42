namespace Rubble.Engine.Hosting;

/// <summary>The native window, or nothing on the headless host.</summary>
public interface IWindow : IDisposable
{
    int Width { get; }
    int Height { get; }
    bool ShouldClose { get; }
    bool IsFocused { get; }
    float Dpi { get; }
    bool IsFullscreen { get; }

    /// <summary>The size of the display the window is on, in pixels.</summary>
    (int Width, int Height) DisplaySize { get; }

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    bool VSync { get; set; }

    /// <summary>Most frames a second the window shows; 0 for no cap.</summary>
    int FrameRateCap { get; set; }

    void ToggleFullscreen();

    /// <summary>The windowed size; in full screen it is the size the window returns to.</summary>
    void Resize(int width, int height);

    void SetFullscreen(bool fullscreen)
    {
        if (fullscreen != IsFullscreen) ToggleFullscreen();
    }
}
