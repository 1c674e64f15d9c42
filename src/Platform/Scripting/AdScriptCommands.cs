using Rubble.Engine.Hosting;
using Rubble.Engine.Logging;
using Rubble.Engine.Scripting;
using Vantor;

namespace Rubble.Platform.Scripting;

/// <summary>
/// Script commands for the ad and consent stand-ins: "focus off" / "focus on" send the game to the background and back, and
/// "ad NAME" asks the SDK for an ad as the game would (rewarded, interstitial, rewardedInterstitial, appOpen,
/// banner, mrec, collapsible, hide), logging every result it gets; "consent form" shows the consent form again.
/// </summary>
public static class AdScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register("focus", Focus);
        ScriptCommands.Register("ad", Ad);
        ScriptCommands.Register("consent", args =>
        {
            if (args is ["form"])
                VantorSDK.Consent_ShowForm(shown => Log.Info($"Script consent form: {shown}"));
            else
                Log.Warning("Script: consent takes 'form'.");
        });
    }

    private static void Focus(IReadOnlyList<string> args)
    {
        switch (args)
        {
            case ["off"]:
                GameHost.Current.OverrideFocus(false);
                break;
            case ["on"]:
                GameHost.Current.OverrideFocus(true);
                break;
            default:
                Log.Warning("Script: focus takes 'off' or 'on'.");
                break;
        }
    }

    private static void Ad(IReadOnlyList<string> args)
    {
        var name = args.Count == 1 ? args[0] : "";
        Action<ShowAdResultState> report = state => Log.Info($"Script ad {name}: {state}");
        switch (name.ToLowerInvariant())
        {
            case "rewarded": VantorSDK.Ads_ShowRewardedAd(report); break;
            case "interstitial": VantorSDK.Ads_ShowInterstitialsAd(report); break;
            case "rewardedinterstitial": VantorSDK.Ads_ShowRewardedInterstitialsAd(report); break;
            case "appopen": VantorSDK.Ads_ShowAppOpenAd(report); break;
            case "banner": VantorSDK.Ads_ShowBannerAd(true, report); break;
            case "mrec": VantorSDK.Ads_ShowBannerMediumRectAd(true, report); break;
            case "collapsible": VantorSDK.Ads_ShowCollapsibleAd(true, report); break;
            case "hide":
                VantorSDK.Ads_ShowBannerAd(false, null);
                VantorSDK.Ads_ShowBannerMediumRectAd(false, null);
                VantorSDK.Ads_ShowCollapsibleAd(false, null);
                break;
            default:
                Log.Warning("Script: ad takes rewarded, interstitial, rewardedInterstitial, appOpen, banner, mrec, collapsible or hide.");
                break;
        }
    }
}
