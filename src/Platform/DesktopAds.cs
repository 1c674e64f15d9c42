using Rubble.Engine.Hosting;
using Rubble.Engine.Timing;
using Rubble.Platform.Ads;
using Rubble.Platform.Consent;
using Rubble.Platform.Settings;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Mediations.GoogleAd;
using Vantor.Modules.Mediations.GoogleAd.UMP;

namespace Rubble.Platform;

/// <summary>
/// Puts the simulated ad networks and consent library in place for the current host, from the "ads" and
/// "consent" sections of the platform settings. A headless run closes ads and answers forms by itself.
/// </summary>
public static class DesktopAds
{
    public static AdSimulation Install(PlatformSettings settings)
    {
        var host = GameHost.Current;
        var headless = host is HeadlessHost;
        var overlay = AdOverlay.Create();
        var simulation = new AdSimulation(AdsOptions.Read(settings.Section("ads")), Time.Provider, overlay) { AutoClose = headless };
        MaxPlatform.Library = new SimulatedMaxLibrary(simulation);
        GoogleAdsPlatform.Library = new SimulatedGoogleAdsLibrary(simulation);
        ConsentPlatform.Library = new SimulatedConsentLibrary(ConsentOptions.Read(settings.Section("consent")),
            new ConsentAnswerStore(host.PersistentDataPath), ConsentFormView.Create(headless), Time.Provider);
        return simulation;
    }
}
