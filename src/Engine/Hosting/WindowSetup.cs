namespace Rubble.Engine.Hosting;

/// <summary>How a window opens. <paramref name="FrameRateCap"/> is frames a second, 0 for no cap.</summary>
public readonly record struct WindowSetup(int Width, int Height, bool Fullscreen, bool VSync = true, int FrameRateCap = 0);
