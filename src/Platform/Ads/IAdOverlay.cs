namespace Rubble.Platform.Ads;

/// <summary>Where simulated ads appear: the window's top layer on the desktop, a recording fake in tests.</summary>
public interface IAdOverlay
{
    /// <summary>Puts a full-screen ad up; the session reports clicks, the countdown's end and the close.</summary>
    void ShowFullScreen(FullScreenAdSession session);

    /// <summary>Shows or moves a banner; key names the network's view.</summary>
    void ShowBanner(string key, string label, SimulatedFormat format, Vantor.AdViewPosition position, Action onClick);

    void HideBanner(string key);

    /// <summary>A banner's size in screen pixels.</summary>
    (float Width, float Height) BannerPixels(SimulatedFormat format);
}
