/*
 * Tests how platform settings cope with bad input: parsing does not throw but logs the problem and
 * falls back to defaults. A broken file or section comes back as an empty section, while a bad
 * value inside a good section costs only that value. Callers pass the default, and where needed
 * the allowed range, with each read.
 */
using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Platform.Settings;

namespace Vantor.Tests.Platform;

public sealed class PlatformSettingsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("not json at all", "not valid JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"adz\": {}}", "unknown section 'adz'")]
    [InlineData("{\"ads\": 3}", "section 'ads' is not an object")]
    public void A_broken_file_is_logged_and_gives_the_defaults(string json, string logged)
    {
        var settings = PlatformSettings.Parse(json);

        Assert.True(settings.Section("ads").IsEmpty);
        Assert.True(Log.Contains(logged), string.Join("\n", Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void Bad_values_fall_back_one_by_one_and_unknown_keys_are_named()
    {
        var section = PlatformSettings.Parse("""
            {"ads": {"seed": 7, "max": {"banner": {"fillRate": 1.5, "failRate": 0.25, "latencyMs": [900, 100],
             "adSeconds": "long", "initSucceeds": false, "fillRat": 1}}}}
            """).Section("ads");
        var banner = section.Child("max").Child("banner");

        // Each read shows one outcome: 7, 0.25 and false are valid and kept. The rate 1.5 lies
        // above 1, the range [900, 100] has its ends reversed and "long" is no number, so those
        // three give the default passed in.
        Assert.Equal(7, section.Integer("seed", 0));
        Assert.Equal(0.9, banner.Number("fillRate", 0.9, 0, 1));
        Assert.Equal(0.25, banner.Number("failRate", 0, 0, 1));
        Assert.Equal((100.0, 400.0), banner.Range("latencyMs", (100, 400)));
        Assert.Equal(5, banner.Number("adSeconds", 5, 0));
        Assert.False(banner.Bool("initSucceeds", true));
        // Comes after the reads, since no list of valid keys is passed in: fillRat is the only key
        // of this section that none of them asked for.
        banner.ReportUnknownKeys();

        Assert.True(Log.Contains("'ads.max.banner.fillRate' should be a number from 0 to 1"));
        Assert.True(Log.Contains("'ads.max.banner.latencyMs' should be [min, max]"));
        Assert.True(Log.Contains("'ads.max.banner.adSeconds' should be a number"));
        Assert.True(Log.Contains("unknown key 'ads.max.banner.fillRat'"));
    }

    [Fact]
    public void A_missing_file_means_defaults_without_a_warning()
    {
        // The folder does not exist either, so this covers a missing directory as well as a
        // missing file.
        var settings = PlatformSettings.Load(Path.Combine(_host.PersistentDataPath, "nowhere", PlatformSettings.FileName));

        Assert.True(settings.Section("consent").IsEmpty);
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("Platform settings", StringComparison.Ordinal));
    }
}
