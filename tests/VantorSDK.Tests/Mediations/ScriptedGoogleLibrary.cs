/*
 * Implements the ads library interface in memory, with no threads or timers: a callback runs
 * inside the call that causes it. Fill is read at each request and decides between an ad and a "no
 * fill" error, for full-screen ads and banners alike. New ads and banner views are appended to Ads
 * and Views, where a test picks them up and raises later events through Pay, Click, Close or Fail.
 * Both nested types keep the library that made them and read its AdSourceName whenever
 * ResponseInfo is asked for.
 */
using Vantor.Modules.Mediations.GoogleAd;

namespace Vantor.Tests.Mediations;

/// <summary>The second network's library under a test's control: loads fill at once unless told otherwise.</summary>
public sealed class ScriptedGoogleLibrary : IGoogleAdsLibrary
{
    public int InitializeCount { get; private set; }
    public bool Fill { get; set; } = true;
    public string? AdSourceName { get; set; } = "Scripted network";
    /// <summary>
    /// Records only the settings, the initialization and the full-screen loads. A banner leaves its
    /// trace in Views and in its own Requests, a shown ad in its Shown flag.
    /// </summary>
    public List<string> Calls { get; } = [];
    public List<View> Views { get; } = [];
    public List<Ad> Ads { get; } = [];

    public void SetRaiseAdEventsOnMainThread(bool value) => Calls.Add("MainThread " + value);
    public void SetPauseAppInBackground(bool value) => Calls.Add("Pause " + value);

    public void Initialize(Action onComplete)
    {
        InitializeCount++;
        Calls.Add("Initialize");
        onComplete();
    }

    public void LoadAd(GoogleAdKind kind, string adUnitId, GoogleAdRequest request, Action<IGoogleFullScreenAd?, GoogleAdError?> onLoaded)
    {
        Calls.Add($"Load {kind}");
        if (!Fill)
        {
            onLoaded(null, new GoogleAdError(3, "no fill"));
            return;
        }
        var ad = new Ad(this);
        // Listed before the callback runs, so code inside onLoaded already finds this ad at the
        // end of Ads.
        Ads.Add(ad);
        onLoaded(ad, null);
    }

    public IGoogleBannerView? CreateBannerView(string adUnitId, GoogleAdSize size, GoogleAdPosition position)
    {
        var view = new View(this, position);
        Views.Add(view);
        return view;
    }

    public sealed class Ad(ScriptedGoogleLibrary library) : IGoogleFullScreenAd
    {
        public bool Destroyed { get; private set; }
        /// <summary>
        /// Holds the callback of the last Show and is never invoked here: a test invokes it to
        /// grant the reward. It is null before the first Show.
        /// </summary>
        public Action<GoogleReward>? OnReward { get; private set; }

        public event Action<long, string>? OnAdPaid;
        public event Action? OnAdImpressionRecorded;
        public event Action? OnAdClicked;
        public event Action? OnAdFullScreenContentOpened;
        public event Action? OnAdFullScreenContentClosed;
        public event Action<GoogleAdError>? OnAdFullScreenContentFailed;

        public GoogleResponseInfo? ResponseInfo => new(library.AdSourceName);
        /// <summary>
        /// Showing an ad does not use it up; only Destroy turns this false.
        /// </summary>
        public bool CanShowAd() => !Destroyed;

        public bool Shown { get; private set; }

        public void Show(Action<GoogleReward>? onReward)
        {
            Shown = true;
            OnReward = onReward;
            // Shown and OnReward are set before the events, so a handler of either event sees the
            // ad as shown. Opening comes before the impression.
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
        }

        public void Pay(long micros) => OnAdPaid?.Invoke(micros, "USD");
        public void Click() => OnAdClicked?.Invoke();
        public void Close() => OnAdFullScreenContentClosed?.Invoke();
        public void Fail() => OnAdFullScreenContentFailed?.Invoke(new GoogleAdError(1, "display"));
        public void Destroy() => Destroyed = true;
    }

    public sealed class View(ScriptedGoogleLibrary library, GoogleAdPosition position) : IGoogleBannerView
    {
        public GoogleAdPosition Position { get; private set; } = position;
        public List<GoogleAdRequest> Requests { get; } = [];
        public bool Visible { get; private set; }
        public bool Destroyed { get; private set; }

        public event Action? OnBannerAdLoaded;
        public event Action<GoogleAdError>? OnBannerAdLoadFailed;
        public event Action<long, string>? OnAdPaid;
        /// <summary>
        /// The empty accessors accept a subscription and drop it, so a banner can never raise these
        /// four events.
        /// </summary>
        public event Action? OnAdImpressionRecorded { add { } remove { } }
        public event Action? OnAdClicked { add { } remove { } }
        public event Action? OnAdFullScreenContentOpened { add { } remove { } }
        public event Action? OnAdFullScreenContentClosed { add { } remove { } }

        public GoogleResponseInfo? ResponseInfo => new(library.AdSourceName);
        public float WidthInPixels => 640;
        public float HeightInPixels => 100;

        public void LoadAd(GoogleAdRequest request)
        {
            // Recorded before the answer, so failed requests are kept too and a handler that asks
            // IsCollapsible gets the answer for this request.
            Requests.Add(request);
            if (library.Fill)
                OnBannerAdLoaded?.Invoke();
            else
                OnBannerAdLoadFailed?.Invoke(new GoogleAdError(3, "no fill"));
        }

        public void Show() => Visible = true;
        public void Hide() => Visible = false;
        public void Destroy() => Destroyed = true;
        public void SetPosition(GoogleAdPosition newPosition) => Position = newPosition;
        /// <summary>
        /// Only the newest request counts, and only the presence of the key, not its value. Before
        /// the first request the answer is false.
        /// </summary>
        public bool IsCollapsible() => Requests.LastOrDefault()?.Extras.ContainsKey("collapsible") ?? false;
        public void Pay(long micros) => OnAdPaid?.Invoke(micros, "USD");
    }
}
