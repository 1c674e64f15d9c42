using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// Runs the start menu (its music and the show's blasts) in a window against a private PulseAudio null sink with
/// stored volumes, and measures what is heard: music at 0 is silent and leaves the effects audible.
/// </summary>
public sealed class VolumeEndToEndTests : IDisposable
{
    private const double Silent = 0.001;
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-volume-sound-").FullName;

    [SkippableFact]
    public void Music_at_zero_leaves_the_effects_audible_and_the_music_silent()
    {
        RecordedRun.SkipUnlessAvailable();
        using var pulse = PrivatePulseAudio.Start(Path.Combine(_folder, "pulse"));

        var musicOnly = Record(pulse, "effects-off", "{ \"volume_effects\": 0 }");
        var nothing = Record(pulse, "both-off", "{ \"volume_music\": 0, \"volume_effects\": 0 }");
        var effectsOnly = Record(pulse, "music-off", "{ \"volume_music\": 0 }");

        // The menu's music is what the first run hears, steadily once it has faded in (a second after it starts).
        var music = musicOnly.SkipWhile(r => r < 0.01).Skip(10).Take(30).ToList();
        Assert.True(music.Count == 30 && music.Min() > 0.02, $"no steady music with the effects at 0: {Describe(music)}");
        // At 0 it is gone: with the effects off too, nothing at all is heard.
        Assert.True(nothing.Max() < Silent, $"music heard at volume 0: loudest 100 ms had rms {nothing.Max():0.0000}");
        // The show's blasts and the button clicks still sound with the music at 0.
        Assert.True(effectsOnly.Max() > 0.05, $"the effects were not heard: loudest 100 ms had rms {effectsOnly.Max():0.000}");
    }

    /// <summary>A run of the start menu with these stored preferences: the rms of each 100 ms heard.</summary>
    private List<double> Record(PrivatePulseAudio pulse, string name, string prefs)
    {
        var data = Path.Combine(_folder, name);
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "demo-platform.json"), Path.Combine(data, "platform.json"), true);
        File.WriteAllText(Path.Combine(data, "prefs.json"), prefs);
        var (_, wav) = RecordedRun.Play(pulse, _folder, name,
            ["wait 3", "click BtnMenuSettings", "wait 1", "click BtnDesktopSettingsClose", "wait 3", "quit"], scene: null, data);
        var loudness = Wav.WindowRms(wav, 0.1);
        Assert.True(loudness.Count > 30, $"only {loudness.Count} windows were recorded");
        return loudness;
    }

    private static string Describe(IEnumerable<double> windows) => string.Join(" ", windows.Select(r => r.ToString("0.000")));

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
