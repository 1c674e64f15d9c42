using Rubble.Platform.Settings;

namespace Rubble.Platform.Ads;

/// <summary>The "ads" section: the two simulated networks and the seed of their one random source (default 1).</summary>
public sealed record AdsOptions(int Seed, AdNetworkOptions Max, AdNetworkOptions Google)
{
    public static AdsOptions Read(SettingsSection ads)
    {
        var options = new AdsOptions(
            ads.Integer("seed", 1),
            AdNetworkOptions.Read(ads.Child("max"), "max", "MAX"),
            AdNetworkOptions.Read(ads.Child("google"), "google", "AdMob"));
        ads.ReportUnknownKeys();
        return options;
    }
}
