/*
 * Stands in for the device: tests set the version, screen and volume values that callers read,
 * then inspect what the callers asked the device to do.
 */
using Vantor.Modules.Utilities;

namespace Vantor.Tests.Helpers;

public sealed class FakeDevice : IDeviceBridge
{
    public string Version = "1.0.0";
    /// <summary>
    /// Intent actions and URLs share this list in call order.
    /// </summary>
    public readonly List<string> Opened = [];

    public string GetApplicationVersion() => Version;
    public string GetApplicationIdentifier() => "test.app";
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public float Dpi { get; set; } = 420;
    public int ScreenLayoutSize { get; set; } = 2;
    public bool? IsLandscapeOrientation { get; set; }
    public string DeviceIdentifier { get; set; } = "test-device-1";
    public void StartActivity(string intentAction) => Opened.Add(intentAction);
    public void OpenUrl(string url) => Opened.Add(url);
    public int MaxMediaVolume { get; set; } = 15;
    /// <summary>
    /// Null until SetMediaVolume is called; the value is stored as given, without a clamp to
    /// MaxMediaVolume.
    /// </summary>
    public int? MediaVolume;
    public void SetMediaVolume(int volume) => MediaVolume = volume;
}
