using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// Runs the showroom against a private PulseAudio null sink, records it, and checks that the pressed "Boom"
/// button is really heard over the showroom's quiet wind bed.
/// </summary>
public sealed class SoundEndToEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-showroom-sound-").FullName;

    [SkippableFact]
    public void The_showroom_boom_is_heard_over_its_wind_bed()
    {
        RecordedRun.SkipUnlessAvailable();
        var (_, wav) = RecordedRun.Play(_folder, ["wait 1.5", "click BoomButton", "wait 2", "quit"], scene: "showroom");

        var loudness = Wav.WindowRms(wav, 0.1);
        Assert.True(loudness.Count > 10, $"only {loudness.Count} windows were recorded");
        var heard = loudness.Where(r => r > 0).Order().ToList();
        var bed = heard[heard.Count / 2];
        var loudest = heard[^1];
        Assert.True(bed > 0.003, $"the wind bed was not heard: median rms {bed:0.000}");
        Assert.True(loudest > 0.05 && loudest > 2 * bed,
            $"the boom did not stand out: loudest 100 ms had rms {loudest:0.000} over a bed of {bed:0.000}");
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
