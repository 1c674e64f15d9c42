namespace Rubble.Platform.Ads;

/// <summary>
/// One full-screen ad on screen: a countdown, then (rewarded formats) the reward, and a close that a rewarded ad
/// allows at any time (forfeiting the reward) and other formats only once the countdown has run out.
/// </summary>
public sealed class FullScreenAdSession(string networkName, SimulatedFormat format, double seconds, bool autoClose)
{
    public string NetworkName { get; } = networkName;
    public SimulatedFormat Format { get; } = format;
    public double Seconds { get; } = seconds;
    public double Remaining { get; private set; } = seconds;
    public bool IsRewarded => Format is SimulatedFormat.Rewarded or SimulatedFormat.RewardedInterstitial;
    public bool CountdownDone { get; private set; }
    public bool IsClosed { get; private set; }
    public bool CanClose => !IsClosed && (IsRewarded || CountdownDone);

    public event Action? Clicked;
    public event Action? CountdownCompleted;
    public event Action? Closed;

    /// <summary>Runs the countdown by real seconds; an unattended ad closes itself when it ends.</summary>
    public void Advance(double seconds)
    {
        if (IsClosed || CountdownDone)
            return;
        Remaining = Math.Max(0, Remaining - seconds);
        if (Remaining > 0)
            return;
        CountdownDone = true;
        CountdownCompleted?.Invoke();
        if (autoClose)
            Close();
    }

    public void Click()
    {
        if (!IsClosed)
            Clicked?.Invoke();
    }

    /// <summary>False while the close is not allowed yet.</summary>
    public bool Close()
    {
        if (!CanClose)
            return false;
        IsClosed = true;
        Closed?.Invoke();
        return true;
    }
}
