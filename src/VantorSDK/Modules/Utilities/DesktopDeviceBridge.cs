using Rubble.Engine.Hosting;

namespace Vantor.Modules.Utilities;

/// <summary>
/// The desktop as a device: the version of the executable, the window as the screen, and a size class worked out
/// from the window's size in density-independent pixels the way phones and tablets are classed.
/// </summary>
public sealed class DesktopDeviceBridge : IDeviceBridge
{
    public const string ApplicationIdentifier = "games.rubble.desktop";
    private const string DeviceIdKey = "device_id";

    public string GetApplicationVersion() => Application.Version;

    public string GetApplicationIdentifier() => ApplicationIdentifier;

    public string ProductName => "Rubble";

    public int ScreenWidth => GameHost.HasCurrent ? Screen.Width : 0;

    public int ScreenHeight => GameHost.HasCurrent ? Screen.Height : 0;

    public float Dpi => GameHost.HasCurrent ? Screen.Dpi : 0f;

    public int ScreenLayoutSize
    {
        get
        {
            var scale = Dpi > 0 ? Dpi / 160f : 1f;
            var longSide = Math.Max(ScreenWidth, ScreenHeight) / scale;
            var shortSide = Math.Min(ScreenWidth, ScreenHeight) / scale;
            if (longSide >= 960 && shortSide >= 720)
                return 4;
            if (longSide >= 640 && shortSide >= 480)
                return 3;
            if (longSide >= 470 && shortSide >= 320)
                return 2;
            return 1;
        }
    }

    /// <summary>A desktop window has no device orientation; the screen's proportions decide.</summary>
    public bool? IsLandscapeOrientation => null;

    /// <summary>A random identifier made on first use and kept in the stored preferences of the data folder.</summary>
    public string DeviceIdentifier
    {
        get
        {
            if (!GameHost.HasCurrent)
                return "";
            var preferences = GameHost.Current.Preferences;
            var id = preferences.GetString(DeviceIdKey);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                preferences.SetString(DeviceIdKey, id);
            }
            return id;
        }
    }

    public void StartActivity(string intentAction) =>
        VantorSDK.Log("No settings page for " + intentAction + " on the desktop");

    public void OpenUrl(string url) => VantorSDK.Log("Open " + url);

    public void SetMediaVolume(int volume) => VantorSDK.Log($"Media volume {volume}");
}
