namespace Rubble.App.CommandLine;

/// <summary>The flags of the executable; every one is optional.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public string? Script { get; init; }
    public int? Frames { get; init; }
    public string? DataDirectory { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The size came from --width or --height: it wins over the size stored in the settings.</summary>
    public bool WindowSizeGiven { get; init; }
    public bool Fullscreen { get; init; }
    public string? LogFile { get; init; }
    public bool Stats { get; init; }
    /// <summary>Show debug lines on the console as well; the log file always has them.</summary>
    public bool Verbose { get; init; }
    /// <summary>Start as if the player had tapped this notification (the desktop stand-in for opening the game from one).</summary>
    public int? OpenNotification { get; init; }
    public bool Help { get; init; }
}
