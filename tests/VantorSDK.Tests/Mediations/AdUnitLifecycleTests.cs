/*
 * Drives single ad units on the MAX source through load, show, reward, hide and destroy, with a
 * scripted network library and simulated time. A test sets how the library answers, starts the
 * manager through AdsRig, advances time and raises network callbacks by hand, then checks loads,
 * log lines and events. The answers have to be set before Start, because first loads go out during
 * it. Show returns the list its callback keeps filling, so results that arrive later turn up in
 * the same list.
 */
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Tests.Helpers;
using Answer = Vantor.Tests.Mediations.ScriptedMaxLibrary.Answer;

namespace Vantor.Tests.Mediations;

public sealed class AdUnitLifecycleTests : IDisposable
{
    private readonly AdsRig _ads = new();

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Differences between neighbouring times, rounded to 0.1 s so that small frame offsets don't
    /// count; times 0, 10, 20 give [10, 10], and a single time gives an empty array.
    /// </summary>
    private static float[] Gaps(IEnumerable<float> times)
    {
        var list = times.ToList();
        return list.Zip(list.Skip(1), (a, b) => MathF.Round(b - a, 1)).ToArray();
    }

    [Fact]
    public void Load_requests_are_spaced_ten_seconds_apart_and_a_third_waits_in_the_schedule()
    {
        _ads.Start();
        var unit = _ads.Unit<MAXRewardedAd>(AdType.Rewarded);
        Assert.Equal(AdUnitState.Loaded, unit.State);

        // Shown and closed 4 s after the first load: the preload waits out the rest of the 10 s.
        _ads.RunSeconds(4);
        _ads.Show(AdType.Rewarded);
        _ads.Max.Hide(MaxAdFormat.Rewarded);
        // No ad is loaded now, so this asks for another load while one is already waiting; it must
        // join the schedule and not reach the network.
        _ads.Show(AdType.Rewarded);
        _ads.RunSeconds(7);

        Assert.Equal(1, SdkHost.CountLines("MAXRewardedAd - Applovin load ad after 6"));
        Assert.Equal(1, SdkHost.CountLines("MAXRewardedAd - Applovin load delayed in schedule"));
        // Two loads in 11 s make one gap, so the extra request sent nothing of its own.
        Assert.Equal([10f], Gaps(_ads.Max.Loads.Where(l => l.Format == MaxAdFormat.Rewarded).Select(l => l.Time)));
    }

    [Theory]
    [InlineData(MaxAdFormat.Interstitial, 5)]
    [InlineData(MaxAdFormat.Banner, 10)]
    public void A_network_that_always_fails_is_retried_ten_seconds_apart_up_to_the_budget(MaxAdFormat format, int budget)
    {
        _ads.Max.OnLoad = _ => Answer.Fail;
        _ads.Start();
        // The banner sends no load of its own at start; its first one comes with a show request.
        if (format == MaxAdFormat.Banner)
            _ads.Show(AdType.Banner, position: AdViewPosition.BottomCenter);
        // 400 s is far more than ten retries at 10 s need, so a load beyond the budget would show
        // up in the count.
        _ads.RunSeconds(400);

        var times = _ads.Max.Loads.Where(l => l.Format == format).Select(l => l.Time).ToList();
        // The first load isn't charged to the budget: 1 + 5 gives 6 interstitial loads, 1 + 10
        // gives 11 banner loads.
        Assert.True(budget + 1 == times.Count, "loads at " + string.Join(", ", times));
        Assert.All(Gaps(times), gap => Assert.InRange(gap, 9.9f, 10.1f));

        // A show request buys a fresh budget.
        _ads.Show(format == MaxAdFormat.Banner ? AdType.Banner : AdType.Interstitial, skipInterval: true);
        _ads.RunSeconds(400);
        Assert.Equal(2 * (budget + 1), _ads.Max.LoadCount(format));
    }

    [Fact]
    public void A_load_that_never_answers_times_out_after_a_minute_and_reloads_five_times()
    {
        _ads.Max.OnLoad = _ => Answer.Silent;
        _ads.Start();
        // Loads go out at about 0, 60 and so on up to 300 s, and the sixth times out at 360 s;
        // running to 480 s shows that no seventh follows.
        _ads.RunSeconds(60 * 8);

        var times = _ads.Max.Loads.Where(l => l.Format == MaxAdFormat.Rewarded).Select(l => l.Time).ToList();
        Assert.Equal(6, times.Count);
        Assert.All(Gaps(times), gap => Assert.InRange(gap, 59.9f, 60.1f));
        Assert.Equal(6, SdkHost.CountLines("MAXRewardedAd - Applovin loading ad timed out, reload!"));
        Assert.Equal(1, SdkHost.CountLines("MAXRewardedAd - Applovin reload ad tryCount 5"));
    }

    [Fact]
    public void A_shown_interstitial_reports_in_order_counts_its_shows_and_preloads_the_next()
    {
        _ads.Start();
        _ads.RunSeconds(31);
        for (var i = 0; i < 11; i++)
        {
            var results = _ads.Show(AdType.Interstitial, skipInterval: true);
            _ads.Max.Pay(MaxAdFormat.Interstitial, 0.0123);
            _ads.Max.Hide(MaxAdFormat.Interstitial);
            Assert.Equal([ShowAdResultState.ShowSuccess, ShowAdResultState.Paid, ShowAdResultState.FullScreenClosed,
                ShowAdResultState.Hidden, ShowAdResultState.Over], results);
            // The preload after a close has to keep 10 s from the load before it; 11 s lets it
            // finish, so that the next round has an ad to show.
            _ads.RunSeconds(11);
        }

        Assert.Contains("Show_Inter_Ads_1_Times", _ads.Events);
        Assert.Contains("Show_Inter_Ads_10_Times", _ads.Events);
        Assert.Contains("Show_Inter_Ads_10Plus_Times", _ads.Events);
        Assert.Equal(11, InterBase.SuccessShowCount);
        Assert.Equal(11, _ads.Events.Count(e => e == "Show_Interstitial_Applovin"));
        // One load at start plus one preload after each of the 11 closes.
        Assert.Equal(12, _ads.Max.LoadCount(MaxAdFormat.Interstitial));
    }

    [Fact]
    public void A_reward_while_the_ad_shows_is_reported_once_with_the_close()
    {
        _ads.Start();
        var results = _ads.Show(AdType.Rewarded);
        // Takes the reward past the five-second limit that the next test checks from the other
        // side.
        _ads.RunSeconds(6);
        _ads.Max.Reward(MaxAdFormat.Rewarded);
        _ads.Max.Reward(MaxAdFormat.Rewarded);
        _ads.Max.Hide(MaxAdFormat.Rewarded);

        // Two reward callbacks give one Rewarded, held back until the close and placed between
        // FullScreenClosed and Hidden.
        Assert.Equal([ShowAdResultState.ShowSuccess, ShowAdResultState.FullScreenClosed, ShowAdResultState.Rewarded,
            ShowAdResultState.Hidden, ShowAdResultState.Over], results);
    }

    [Fact]
    public void A_reward_within_five_seconds_of_the_request_is_not_granted()
    {
        _ads.Start();
        var results = _ads.Show(AdType.Rewarded);
        _ads.RunSeconds(3);
        _ads.Max.Reward(MaxAdFormat.Rewarded);
        _ads.Max.Hide(MaxAdFormat.Rewarded);

        Assert.DoesNotContain(ShowAdResultState.Rewarded, results);
        Assert.Equal([ShowAdResultState.Hidden, ShowAdResultState.Over], results.TakeLast(2));
        Assert.Contains("Rewarded_Not_Eligible", _ads.Events);
    }

    [Fact]
    public void A_reward_that_comes_after_the_close_still_reaches_its_request_once()
    {
        _ads.Start();
        var results = _ads.Show(AdType.Rewarded);
        _ads.RunSeconds(6);
        _ads.Max.Hide(MaxAdFormat.Rewarded);
        _ads.Max.Reward(MaxAdFormat.Rewarded);
        _ads.Max.Reward(MaxAdFormat.Rewarded);

        // Over isn't the last word here: the request's callback still works after the close, and
        // the second reward adds nothing.
        Assert.Equal([ShowAdResultState.ShowSuccess, ShowAdResultState.FullScreenClosed, ShowAdResultState.Hidden,
            ShowAdResultState.Over, ShowAdResultState.Rewarded], results);
    }

    [Fact]
    public void A_banner_asked_before_it_loaded_shows_itself_once_loaded()
    {
        _ads.Max.OnLoad = _ => Answer.Silent;
        _ads.Start();
        var results = _ads.Show(AdType.Banner, position: AdViewPosition.TopCenter);
        // No source had one ready, so the request ends; the unit keeps its callback all the same.
        Assert.Equal([ShowAdResultState.Fail_NotReady, ShowAdResultState.Over], results);

        // Raises the loaded event by hand, which makes the unit carry out the show request it
        // kept, position included.
        _ads.Max.Callbacks(MaxAdFormat.Banner).Loaded("debug", new MaxAdInfo("debug", "Scripted", "BANNER", 0));

        Assert.Equal(ShowAdResultState.ShowSuccess, results.Last());
        Assert.Contains("ShowBanner Banner", _ads.Max.Calls);
        Assert.Contains("Move Banner TopCenter", _ads.Max.Calls);
        Assert.True(_ads.Manager.IsAdShowing(AdType.Banner));
    }

    [Fact]
    public void Hiding_a_banner_that_was_never_asked_to_show_raises_no_hidden_event()
    {
        var hidden = 0;
        MediationManager.EvOnAdHidden += _ => hidden++;
        _ads.Start();
        _ads.Manager.HideAd(AdType.Banner);
        Assert.Equal(0, hidden);

        // Hiding a banner that was shown does raise the event, which proves that the zero above
        // isn't just a dead handler.
        _ads.Show(AdType.Banner);
        _ads.Manager.HideAd(AdType.Banner);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_destroyed_unit_hears_nothing_more_from_its_network()
    {
        var manager = _ads.Start();
        var unit = _ads.Unit<MAXInterstitialAd>(AdType.Interstitial);
        manager.SetAdEnabled(AdType.Interstitial, false);
        _ads.Sdk.RunFrames(2);

        // A network can still answer after the unit is gone; this callback must change neither the
        // state nor the log.
        _ads.Max.Callbacks(MaxAdFormat.Interstitial).Loaded("debug", new MaxAdInfo("debug", "Scripted", "INTER", 0));

        Assert.Equal(AdUnitState.Destroyed, unit.State);
        // The one line comes from the load during Start; a callback that still got through would
        // make it two.
        Assert.Equal(1, SdkHost.CountLines("MAXInterstitialAd - Applovin view loaded"));
        Assert.False(manager.IsAdInitialized(AdType.Interstitial));
    }
}
