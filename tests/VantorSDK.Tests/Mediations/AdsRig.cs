using Rubble.Engine.Assets;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Mediations;

/// <summary>
/// A headless SDK host with the mediation manager, the chosen sources and scripted network libraries, and the
/// analytics events and show results the test reads. Every unit uses the id "debug" unless a test changes it.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public AdsRig(IEnumerable<Type>? sources = null, Action<MediationConfigSO>? configure = null)
    {
        var types = new List<Type> { typeof(FakeFirebase), typeof(MediationManager) };
        types.AddRange(sources ?? [typeof(MAXAdManager)]);
        Sdk = new SdkHost(types);
        MaxPlatform.Library = Max;
        Config = new MediationConfigSO();
        foreach (var source in new[] { MediationSource.Applovin, MediationSource.GoogleAd, MediationSource.GoogleAd_High })
        {
            foreach (var type in new[] { AdType.Banner, AdType.BannerMediumRect, AdType.BannerCollapsible, AdType.Interstitial, AdType.Rewarded, AdType.AppOpenAd })
                Config.ad_unit_configs.Add(new AdUnitConfig { ad_type = type, ad_source = source, ad_unit_id = " debug ", ad_position = AdViewPosition.BottomCenter, is_adaptive = false });
        }
        configure?.Invoke(Config);
        Resources.Register(MediationConfigSO.ResourceName, Config);
        FakeFirebase.Values["fullScreen_ad_minimum_interval"] = 30;
        FakeFirebase.Values["suspended_time_for_resume"] = 5;
        FakeFirebase.Values["inter_not_aoa_for_resume"] = false;
    }

    public SdkHost Sdk { get; }
    public ScriptedMaxLibrary Max { get; } = new();
    public MediationConfigSO Config { get; }
    public List<string> Events => FakeFirebase.Events;

    public MediationManager Manager => MediationManager.Instance;

    /// <summary>Starts the manager as start-up would and runs frames until every source has answered.</summary>
    public MediationManager Start(Dictionary<string, object?>? args = null)
    {
        var manager = MediationManager.Instance;
        manager.Initialize((_, _) => { }, args ?? []);
        Assert.True(Sdk.RunUntil(() => manager.InitState != MediationInitState.Initializing, 600), "mediation did not start");
        return manager;
    }

    /// <summary>Show request whose results are collected in order.</summary>
    public List<ShowAdResultState> Show(AdType type, bool skipInterval = false, AdViewPosition position = AdViewPosition.NotDefined)
    {
        var results = new List<ShowAdResultState>();
        Manager.ShowAd(type, results.Add, position, BannerSize.NotDefined, -1, -1, -1, skipInterval);
        return results;
    }

    public void RunSeconds(float seconds) => Sdk.Host.RunSeconds(seconds);

    public T Unit<T>(AdType type) where T : AdBase =>
        Assert.IsType<T>(Manager.Sources.OfType<MAXAdManager>().Single().GetAdUnit(type));

    public void Dispose() => Sdk.Dispose();
}
