namespace Vantor.Modules.Mediations.GoogleAd;

/// <summary>The second network's ad library as the SDK uses it. The application id lives in its own settings.</summary>
public interface IGoogleAdsLibrary
{
    void SetRaiseAdEventsOnMainThread(bool value);
    void SetPauseAppInBackground(bool value);
    void Initialize(Action onComplete);

    /// <summary>Loads a full-screen ad; the callback gets the ad, or none and an error.</summary>
    void LoadAd(GoogleAdKind kind, string adUnitId, GoogleAdRequest request, Action<IGoogleFullScreenAd?, GoogleAdError?> onLoaded);

    /// <summary>A new banner view, hidden until shown; none when the library cannot make one.</summary>
    IGoogleBannerView? CreateBannerView(string adUnitId, GoogleAdSize size, GoogleAdPosition position);
}
