namespace Rubble.Engine.Desktop.Rendering;

/// <summary>Drawing in window pixels after the 3D scene (canvases, overlays), in the order the host lists them.</summary>
public interface IScreenPass
{
    void Draw(int width, int height);
}
