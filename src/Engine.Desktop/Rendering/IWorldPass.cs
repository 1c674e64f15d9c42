namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Extra 3D drawing inside the camera's view (fractured objects, debris). Opaque passes run before the
/// particles and lines; they draw with the frame's lit shader so they share its sun, ambient and fog.
/// </summary>
public interface IWorldPass
{
    void Draw(RenderFrame frame);
}
