/*
 * Connects the library's host side to the ad units of one format. The host calls a raising method
 * such as Loaded, which runs the matching event's handlers at once, or does nothing when there are
 * none. Full-screen units listen through MaxFullScreenBinding and view units through MaxViewAd,
 * each to the events it needs.
 */
namespace Vantor.Modules.Mediations.Applovin;

/// <summary>One format's callback group; every ad unit of the format reports through it, on the main thread.</summary>
public sealed class MaxCallbacks
{
    /// <summary>
    /// The first argument is the ad unit id. The group is shared by the format, so a handler is
    /// called for other units' ids as well as its own.
    /// </summary>
    public event Action<string, MaxAdInfo>? OnAdLoadedEvent;
    public event Action<string, MaxErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, MaxAdInfo>? OnAdDisplayedEvent;
    public event Action<string, MaxErrorInfo, MaxAdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, MaxAdInfo>? OnAdClickedEvent;
    public event Action<string, MaxAdInfo>? OnAdHiddenEvent;
    public event Action<string, MaxAdInfo>? OnAdRevenuePaidEvent;
    public event Action<string, MaxReward, MaxAdInfo>? OnAdReceivedRewardEvent;
    /// <summary>
    /// Expanded and collapsed are heard by view units; the full-screen binding does not subscribe
    /// to them.
    /// </summary>
    public event Action<string, MaxAdInfo>? OnAdExpandedEvent;
    public event Action<string, MaxAdInfo>? OnAdCollapsedEvent;

    public void Loaded(string id, MaxAdInfo info) => OnAdLoadedEvent?.Invoke(id, info);
    public void LoadFailed(string id, MaxErrorInfo error) => OnAdLoadFailedEvent?.Invoke(id, error);
    public void Displayed(string id, MaxAdInfo info) => OnAdDisplayedEvent?.Invoke(id, info);
    public void DisplayFailed(string id, MaxErrorInfo error, MaxAdInfo info) => OnAdDisplayFailedEvent?.Invoke(id, error, info);
    public void Clicked(string id, MaxAdInfo info) => OnAdClickedEvent?.Invoke(id, info);
    public void Hidden(string id, MaxAdInfo info) => OnAdHiddenEvent?.Invoke(id, info);
    public void RevenuePaid(string id, MaxAdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
    public void ReceivedReward(string id, MaxReward reward, MaxAdInfo info) => OnAdReceivedRewardEvent?.Invoke(id, reward, info);
    public void Expanded(string id, MaxAdInfo info) => OnAdExpandedEvent?.Invoke(id, info);
    public void Collapsed(string id, MaxAdInfo info) => OnAdCollapsedEvent?.Invoke(id, info);
}
