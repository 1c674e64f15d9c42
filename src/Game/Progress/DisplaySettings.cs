using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;
using Rubble.Engine.Storage;

namespace Rubble.Game.Progress;

/// <summary>
/// The player's window and drawing settings in stored preferences: window size and full screen, vertical sync, a
/// frame cap, shadow and particle quality. Each is put on the window or the renderer when it changes and again at
/// the next start. A stored value the game does not offer (a hand-edited file) is logged and replaced by its default.
/// </summary>
public static class DisplaySettings
{
    public const string WindowWidthKey = "window_width";
    public const string WindowHeightKey = "window_height";
    public const string FullscreenKey = "fullscreen";
    public const string VSyncKey = "vsync";
    public const string FrameRateCapKey = "fps_cap";
    public const string ShadowsKey = "shadows";
    public const string ParticlesKey = "particles";

    public static readonly (int Width, int Height) DefaultWindowSize = (1280, 720);
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];
    /// <summary>Frames a second; 0 is no cap.</summary>
    public static readonly int[] FrameRateCaps = [30, 60, 120, 144, 0];
    public const int DefaultFrameRateCap = 0;
    public const QualityLevel DefaultShadows = QualityLevel.High;
    public const QualityLevel DefaultParticles = QualityLevel.High;

    /// <summary>The offered sizes that fit on a display of <paramref name="display"/>; the smallest always.</summary>
    public static IReadOnlyList<(int Width, int Height)> SizesFor((int Width, int Height) display) =>
        [.. WindowSizes.Where((size, i) => i == 0 || (size.Width <= display.Width && size.Height <= display.Height))];

    /// <summary>The stored windowed size, or null when none is stored (or it is not one the game offers).</summary>
    public static (int Width, int Height)? StoredWindowSize
    {
        get
        {
            if (!Preferences.HasKey(WindowWidthKey) && !Preferences.HasKey(WindowHeightKey)) return null;
            var size = (Preferences.GetInt(WindowWidthKey, -1), Preferences.GetInt(WindowHeightKey, -1));
            if (WindowSizes.Contains(size)) return size;
            Log.Warning($"Setting window size {Describe(WindowWidthKey)} x {Describe(WindowHeightKey)} is not one the game offers; using {DefaultWindowSize.Width} x {DefaultWindowSize.Height}.");
            Preferences.DeleteKey(WindowWidthKey);
            Preferences.DeleteKey(WindowHeightKey);
            return null;
        }
    }

    public static (int Width, int Height) WindowSize
    {
        get => StoredWindowSize ?? DefaultWindowSize;
        set
        {
            if (!WindowSizes.Contains(value)) return;
            Preferences.SetInts([KeyValuePair.Create(WindowWidthKey, value.Width), KeyValuePair.Create(WindowHeightKey, value.Height)]);
        }
    }

    public static bool Fullscreen
    {
        get => ReadChoice(FullscreenKey, [0, 1], 0) == 1;
        set => Preferences.SetInt(FullscreenKey, value ? 1 : 0);
    }

    public static bool VSync
    {
        get => ReadChoice(VSyncKey, [0, 1], 1) == 1;
        set => Preferences.SetInt(VSyncKey, value ? 1 : 0);
    }

    public static int FrameRateCap
    {
        get => ReadChoice(FrameRateCapKey, FrameRateCaps, DefaultFrameRateCap);
        set => Preferences.SetInt(FrameRateCapKey, FrameRateCaps.Contains(value) ? value : DefaultFrameRateCap);
    }

    public static QualityLevel Shadows
    {
        get => (QualityLevel)ReadChoice(ShadowsKey, Qualities, (int)DefaultShadows);
        set => Preferences.SetInt(ShadowsKey, (int)value);
    }

    public static QualityLevel Particles
    {
        get => (QualityLevel)ReadChoice(ParticlesKey, Qualities, (int)DefaultParticles);
        set => Preferences.SetInt(ParticlesKey, (int)value);
    }

    /// <summary>
    /// How the window opens: the stored size and full screen, unless the command line gave its own; the stored
    /// vertical sync and frame cap always.
    /// </summary>
    public static WindowSetup StartWindow(WindowSetup given, bool sizeGiven, bool fullscreenGiven)
    {
        var size = sizeGiven ? (given.Width, given.Height) : WindowSize;
        return new WindowSetup(size.Item1, size.Item2, fullscreenGiven ? given.Fullscreen : given.Fullscreen || Fullscreen,
            VSync, FrameRateCap);
    }

    /// <summary>Puts the stored shadow and particle quality on the host's renderer options.</summary>
    public static void ApplyGraphics(GameHost host)
    {
        host.Graphics.Shadows = Shadows;
        host.Graphics.Particles = Particles;
    }

    /// <summary>
    /// The shadow and particle quality that each step of the settings panel's three-step graphics choice stands for
    /// (1 High, 2 Medium, 3 Low); null for any other value. The first run stores level 1, so the panel and the
    /// drawing agree from the start: the full look.
    /// </summary>
    public static (QualityLevel Shadows, QualityLevel Particles)? GraphicsPreset(int level) => level switch
    {
        1 => (QualityLevel.High, QualityLevel.High),
        2 => (QualityLevel.Low, QualityLevel.Low),
        3 => (QualityLevel.Off, QualityLevel.Low),
        _ => null,
    };

    /// <summary>
    /// Stores the preset of a graphics level as the shadow and particle quality and puts it on the renderer, the
    /// way the settings screen stores its own choices; the screen shows it from then on and may change it again.
    /// </summary>
    public static void ApplyGraphicsLevel(GameHost host, int level)
    {
        if (GraphicsPreset(level) is not var (shadows, particles)) return;
        Shadows = shadows;
        Particles = particles;
        ApplyGraphics(host);
        Log.Info($"Shadows: {shadows}, particles: {particles}");
    }

    /// <summary>The shadow and particle qualities the game offers, lowest first.</summary>
    public static readonly QualityLevel[] QualityLevels = [QualityLevel.Off, QualityLevel.Low, QualityLevel.High];

    private static readonly int[] Qualities = [.. QualityLevels.Select(level => (int)level)];

    private static int ReadChoice(string key, int[] allowed, int fallback)
    {
        if (!Preferences.HasKey(key)) return fallback;
        var value = Preferences.GetInt(key, int.MinValue);
        if (allowed.Contains(value)) return value;
        Log.Warning($"Setting \"{key}\" is {Describe(key)}, not one of {string.Join(", ", allowed)}; using {fallback}.");
        Preferences.SetInt(key, fallback);
        return fallback;
    }

    private static string Describe(string key)
    {
        var number = Preferences.GetInt(key, int.MinValue);
        if (number != int.MinValue) return number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = Preferences.GetString(key, "\u0000");
        return text == "\u0000" ? "missing" : $"\"{text}\"";
    }
}
