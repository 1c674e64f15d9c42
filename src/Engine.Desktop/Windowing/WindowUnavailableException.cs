namespace Rubble.Engine.Desktop.Windowing;

/// <summary>The native window could not be opened (no display, no OpenGL).</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
