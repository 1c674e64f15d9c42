namespace Rubble.Engine.Hosting;

/// <summary>The native window, or nothing on the headless host.</summary>
public interface IWindow : IDisposable
{
    int Width { get; }
    int Height { get; }
    bool ShouldClose { get; }
    bool IsFocused { get; }
    float Dpi { get; }
    void ToggleFullscreen();
}
