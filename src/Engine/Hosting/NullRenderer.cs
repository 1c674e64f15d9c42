namespace Rubble.Engine.Hosting;

/// <summary>Draws nothing; there is no frame to capture.</summary>
internal sealed class NullRenderer : IRenderer
{
    public void Render() { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
