namespace Rubble.Engine.Hosting;

/// <summary>Draws the loaded scenes once per frame, after LateUpdate.</summary>
public interface IRenderer : IDisposable
{
    void Render();

    /// <summary>Writes a PNG of the last drawn frame; false when there is nothing to capture.</summary>
    bool SaveScreenshot(string path);
}
