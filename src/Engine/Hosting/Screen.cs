/*
 * Forwards to the current host's window, creating the backends on first use; throws without a
 * host.
 */
namespace Rubble.Engine.Hosting;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int Width => GameHost.Current.Window.Width;
    public static int Height => GameHost.Current.Window.Height;
    public static float Dpi => GameHost.Current.Window.Dpi;
}
