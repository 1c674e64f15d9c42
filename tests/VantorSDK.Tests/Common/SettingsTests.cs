/*
 * Checks which values the SDK hands to its components at start-up, and what the configuration
 * records hold and write out. ArgsProbe is a component that keeps the arguments it was started
 * with, so the first two tests start the SDK and read them there, once with a settings record
 * registered and once without. The last test needs no start-up; it looks at the records' defaults
 * and at the JSON of a build record.
 */
using System.Text.Json;
using Rubble.Engine.Assets;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Common;

public sealed class SettingsTests : IDisposable
{
    private readonly SdkHost _sdk = new([typeof(ArgsProbe)]);

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void Untouched_settings_pass_the_documented_defaults_to_every_component()
    {
        // Has to be registered before StartSdk, which looks the settings up by this name.
        Resources.Register(SDKSettingsSO.ResourceName, new SDKSettingsSO());
        _sdk.StartSdk();
        var args = ArgsProbe.Instance.Args!;

        Assert.Equal(
            ["debugUMP", "useAdTest", "preventMultipleBannerAds", "firebaseAnalyticsEnabled", "logAdImpressionEvent",
             "logAdImpressionExtraEvent", "preferedUpdateType", "firstOpen", "versionUpdated", "pauseAction", "resumeAction"],
            args.Keys);
        // The first six values belong to the first six keys above, so only
        // preventMultipleBannerAds, firebaseAnalyticsEnabled and logAdImpressionEvent are on by
        // default.
        Assert.Equal([false, false, true, true, true, false],
            args.Values.Take(6).Cast<bool>());
        Assert.Equal(UpdateType.Flexible, args["preferedUpdateType"]);
        Assert.Equal(true, args["firstOpen"]);
        // Start-up applies the format from the settings; a host that has not started uses plain
        // Json.
        Assert.Equal(SerializationFormat.CompressedJson, SaveGameUtil.SaveFormat);
        Assert.IsType<Action>(args["pauseAction"]);
    }

    [Fact]
    public void Missing_settings_start_with_defaults_and_the_game_records_load_by_name()
    {
        // Nothing is registered yet, so this start has no settings record to find. The flag
        // checked next is one whose default is true, which tells real defaults from a blank set of
        // arguments.
        _sdk.StartSdk();
        Assert.True(ArgsProbe.Instance.Args!["preventMultipleBannerAds"] is true);

        Rubble.Platform.SdkConfiguration.SdkRecords.Register();
        var mediation = Resources.Load<MediationConfigSO>(MediationConfigSO.ResourceName)!;
        Assert.Contains(mediation.ad_unit_configs, u => u.ad_type == AdType.Interstitial && u.ad_source == MediationSource.Applovin);
        Assert.All(mediation.ad_unit_configs, u => Assert.False(string.IsNullOrWhiteSpace(u.ad_unit_id)));
        // The default for UseAdTest is false, so true shows that the game's own record was loaded.
        Assert.True(Resources.Load<SDKSettingsSO>(SDKSettingsSO.ResourceName)!.Common.UseAdTest);
    }

    [Fact]
    public void Ad_unit_defaults_and_build_record_text_leave_secrets_out()
    {
        var unit = new AdUnitConfig();
        Assert.Equal((AdType.Banner, MediationSource.None, AdViewPosition.BottomCenter, true, 70),
            (unit.ad_type, unit.ad_source, unit.ad_position, unit.is_adaptive, unit.icon_size));

        var build = new BuildConfigSO();
        build.config.android.key_store_info.password = "hunter2";
        build.config.android.game_analytics_secret = "s3cret";
        build.config.android.package_name = "games.rubble";
        build.config.android.ad_units.Add(new AdUnitConfig { ad_type = AdType.Rewarded });
        var json = build.ToJson();

        Assert.DoesNotContain("hunter2", json);
        Assert.DoesNotContain("s3cret", json);
        // The exact text matters here: names as declared, and enums by name rather than number. A
        // number left at 0 is written, while game_name, which was not set, is left out.
        Assert.Contains("\"package_name\": \"games.rubble\"", json);
        Assert.Contains("\"ad_type\": \"Rewarded\"", json);
        Assert.Contains("\"minimum_api_level\": 0", json);
        Assert.DoesNotContain("game_name", json);
        using var parsed = JsonDocument.Parse(json);
        Assert.True(parsed.RootElement.TryGetProperty("android", out _));
    }
}
