using Raylib_cs;
using Rubble.Engine.Desktop.Audio;
using Rubble.Engine.Desktop.Input;
using Rubble.Engine.Desktop.UI;
using Rubble.Engine.Desktop.Rendering;
using Rubble.Engine.Desktop.Windowing;
using Rubble.Engine.Hosting;
using Rubble.Engine.InputSystem;
using Rubble.Engine.Rendering;

namespace Rubble.Engine.Desktop.Hosting;

/// <summary>
/// The game host in a raylib window: the same frame loop as the headless host, with a real window, renderer,
/// mouse and keyboard, audio device and stopwatch clock. F11 toggles full screen, F12 saves a screenshot into
/// the data folder, Escape quits unless the game takes it (<see cref="EscapeQuits"/>).
/// </summary>
public sealed class DesktopHost : GameHost
{
    private readonly Func<IInputBackend> _input;
    private readonly Func<IAudioBackend> _audio;
    private RaylibRenderer? _renderer;

    /// <summary>
    /// Most physics steps one window frame runs to catch up. More would make a slow frame's successor slower still;
    /// past it the game slows down for that frame.
    /// </summary>
    public const int CatchUpSteps = 3;

    public DesktopHost(HostOptions options, Func<IInputBackend>? input = null, Func<IAudioBackend>? audio = null)
        : base(options with { MaxFixedStepsPerFrame = Math.Min(options.MaxFixedStepsPerFrame, CatchUpSteps), SlowDownWhenBehind = true })
    {
        _input = input ?? (() => new RaylibInput());
        _audio = audio ?? (() => new RaylibAudio());
    }

    public string Title { get; init; } = "Rubble";
    public bool EscapeQuits { get; set; } = true;

    /// <summary>The renderer, to add world and screen passes to.</summary>
    public RaylibRenderer DesktopRenderer
    {
        get
        {
            EnsureInitialized();
            return _renderer!;
        }
    }

    protected override IWindow CreateWindow() => new RaylibWindow(InitialWindow, Title);

    protected override IRenderer CreateRenderer()
    {
        _renderer = new RaylibRenderer();
        _renderer.ScreenPasses.Add(new CanvasPass());
        _renderer.ScreenPasses.Add(new NoticePass(this));
        return _renderer;
    }

    protected override IInputBackend CreateInput() => new HostKeys(this, _input());

    protected override IAudioBackend CreateAudio() => _audio();

    protected override IFrameClock CreateClock() => new StopwatchClock();

    /// <summary>Writes a screenshot named by the time into "screenshots" in the data folder.</summary>
    public string SaveTimestampedScreenshot()
    {
        var path = Path.Combine(PersistentDataPath, "screenshots", $"rubble-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        Renderer.SaveScreenshot(path);
        return path;
    }

    private static bool TextFieldFocused() =>
        Rubble.Engine.UI.EventSystem.Current?.SelectedObject?.GetComponent<Rubble.Engine.UI.InputField>() is { IsFocused: true };

    private static bool EscapeClaimed() =>
        Rubble.Engine.Core.SceneObject.FindObjectsOfType<Rubble.Engine.InputSystem.IClaimsEscape>()
            .Any(c => c is Rubble.Engine.Core.Component { IsActiveAndEnabled: true });

    /// <summary>Handles the host's own keys after the device backend has reported them.</summary>
    private sealed class HostKeys(DesktopHost host, IInputBackend inner) : IInputBackend
    {
        public void Poll(InputState state)
        {
            inner.Poll(state);
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) host.Window.ToggleFullscreen();
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) host.SaveTimestampedScreenshot();
            // Escape in a text field cancels the edit instead of closing the game; a scene may answer it itself.
            if (host.EscapeQuits && Raylib.IsKeyPressed(KeyboardKey.Escape) && !TextFieldFocused() && !EscapeClaimed())
            {
                Rubble.Engine.Logging.Log.Info("Escape pressed: quitting.");
                host.Quit();
            }
        }
    }
}
