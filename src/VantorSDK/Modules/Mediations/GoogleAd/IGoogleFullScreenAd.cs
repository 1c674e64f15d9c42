namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>A loaded full-screen ad of the second network; its events arrive on the main thread.</summary>
public interface IGoogleFullScreenAd
{
    /// <summary>Value in micros of the currency.</summary>
    event Action<long, string>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<GoogleAdError>? OnAdFullScreenContentFailed;

    GoogleResponseInfo? ResponseInfo { get; }

    bool CanShowAd();

    /// <summary>Shows the ad; rewarded kinds call onReward when the reward is earned.</summary>
    void Show(Action<GoogleReward>? onReward);

    void Destroy();
}
