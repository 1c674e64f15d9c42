namespace Vantor.Modules.Mediations.Applovin;

/// <summary>
/// The first network's mediation library as the SDK uses it. Positions pass by value (top-left 0 to
/// bottom-right 8, as <see cref="AdViewPosition"/>). The SDK key lives in the library's own settings.
/// </summary>
public interface IMaxLibrary
{
    /// <summary>Raised once the library has started; true when it started well.</summary>
    event Action<bool>? OnSdkInitializedEvent;

    void SetHasUserConsent(bool hasUserConsent);
    void SetDoNotSell(bool doNotSell);
    void SetUserId(string userId);
    void InitializeSdk();
    void ShowMediationDebugger();

    MaxCallbacks Callbacks(MaxAdFormat format);

    // Full-screen formats.
    void LoadAd(MaxAdFormat format, string adUnitId);
    bool IsAdReady(MaxAdFormat format, string adUnitId);
    void ShowAd(MaxAdFormat format, string adUnitId);

    // Banner and medium rectangle views.
    void CreateBanner(MaxAdFormat format, string adUnitId, AdViewPosition position, bool isAdaptive);
    void DestroyBanner(MaxAdFormat format, string adUnitId);
    void LoadBanner(MaxAdFormat format, string adUnitId);
    void ShowBanner(MaxAdFormat format, string adUnitId);
    void HideBanner(MaxAdFormat format, string adUnitId);
    void UpdateBannerPosition(MaxAdFormat format, string adUnitId, AdViewPosition position);
    void SetBannerBackgroundColor(string adUnitId, uint argb);
    void SetBannerWidth(string adUnitId, float width);

    /// <summary>The view's rectangle in the library's density-independent units.</summary>
    AdRect GetBannerLayout(MaxAdFormat format, string adUnitId);

    float ScreenDensity { get; }
}
