namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>A banner view of the second network; its events arrive on the main thread.</summary>
public interface IGoogleBannerView
{
    event Action? OnBannerAdLoaded;
    event Action<GoogleAdError>? OnBannerAdLoadFailed;
    event Action<long, string>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;

    GoogleResponseInfo? ResponseInfo { get; }
    float WidthInPixels { get; }
    float HeightInPixels { get; }

    void LoadAd(GoogleAdRequest request);
    void Show();
    void Hide();
    void Destroy();
    void SetPosition(GoogleAdPosition position);
    bool IsCollapsible();
}
