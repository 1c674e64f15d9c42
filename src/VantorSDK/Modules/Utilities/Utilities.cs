/*
 * Answers questions about the device and the application, mostly by forwarding to the bridge held
 * for the running host, or to a process-wide one when there is no host. Setting another bridge
 * changes what later calls return. The tablet test combines the bridge's size class with a
 * diagonal worked out from pixels and dpi. The installation identifier and the build version
 * bypass the bridge: they come from the stored preferences and the assembly's metadata.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Rubble.Engine.Hosting;
using EngineLog = Rubble.Engine.Logging.Log;

namespace Vantor.Modules.Utilities;

/// <summary>Device queries: app version, tablet detection, orientation, the wireless settings page.</summary>
public static class Utilities
{
    private const double TabletDiagonalInches = 6.5;
    private const int LargeScreenLayout = 3;

    /// <summary>
    /// The box is a mutable slot, so the setter swaps the bridge in place for that host alone.
    /// </summary>
    private static readonly HostLocal<StrongBox<IDeviceBridge>> Bridges = new(() => new StrongBox<IDeviceBridge>(new DesktopDeviceBridge()));
    private static readonly StrongBox<IDeviceBridge> WithoutHost = new(new DesktopDeviceBridge());

    /// <summary>The running host's platform bridge; the desktop one unless the host installs another.</summary>
    public static IDeviceBridge Bridge
    {
        get => Bridges.ValueOr(WithoutHost).Value!;
        set => Bridges.ValueOr(WithoutHost).Value = value;
    }

    public static string GetAppVersion()
    {
        try
        {
            var version = Bridge.GetApplicationVersion();
            VantorSDK.Log("Version " + version);
            return version;
        }
        catch (Exception e)
        {
            // A bridge that throws does not fail the caller: the build's own version stands in.
            EngineLog.Info($"Version Exception {e}");
            return BuildVersion();
        }
    }

    public static string GetApplicationIdentifier() => Bridge.GetApplicationIdentifier();

    public static string GetProductName() => Bridge.ProductName;

    public static void OpenDeviceWirelessSettingPage() => Bridge.StartActivity("android.settings.WIRELESS_SETTINGS");

    public static void OpenUrl(string url) => Bridge.OpenUrl(url);

    public static int GetScreenWidthInDP()
    {
        var dpi = Bridge.Dpi;
        // At 480 dpi the scale is 3, so 1080 pixels give 360; with an unknown dpi the pixel width
        // is returned unscaled.
        var scale = dpi > 0 ? dpi / 160f : 1f;
        return (int)(Bridge.ScreenWidth / scale);
    }

    public static bool IsDeviceTablet()
    {
        if (IsTabletAndroid())
            return true;
        // The size class can miss a long, narrow screen: 1120 x 400 pixels at 160 dpi is class 2
        // on the desktop bridge, yet 7 x 2.5 inches has a diagonal of about 7.4 and counts as a
        // tablet.
        var dpi = Bridge.Dpi;
        if (dpi <= 0)
            return false;
        var width = Bridge.ScreenWidth / dpi;
        var height = Bridge.ScreenHeight / dpi;
        return Math.Sqrt(width * width + height * height) >= TabletDiagonalInches;
    }

    public static bool IsTabletAndroid()
    {
        try
        {
            // Only the low four bits are compared, so a value of 0x12 counts as class 2 and fails.
            return (Bridge.ScreenLayoutSize & 0xF) >= LargeScreenLayout;
        }
        catch (Exception e)
        {
            VantorSDK.LogError("IsTabletAndroid Exception: " + e.Message);
            return false;
        }
    }

    public static bool IsTabletIOS() => false;

    public const string DeviceIdKey = "vantor_device_id";
    public const string ProductName = "Rubble";

    /// <summary>This installation's identifier: made once and kept in the stored preferences of the data folder.</summary>
    public static string GetDeviceUniqueIdentifier()
    {
        // The key differs from the desktop bridge's, so the two identifiers are independent; an
        // empty stored value counts as missing.
        var id = Rubble.Engine.Storage.Preferences.GetString(DeviceIdKey, "");
        if (id.Length > 0)
            return id;
        id = Guid.NewGuid().ToString("N");
        Rubble.Engine.Storage.Preferences.SetString(DeviceIdKey, id);
        return id;
    }

    /// <summary>
    /// The size comparison runs only when the bridge reports null; a square screen is not
    /// landscape.
    /// </summary>
    public static bool IsLandscape() => Bridge.IsLandscapeOrientation ?? Bridge.ScreenHeight < Bridge.ScreenWidth;

    /// <summary>The version the executable was built with.</summary>
    public static string BuildVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Utilities).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Drop the source revision the build appends after '+'.
            var plus = informational.IndexOf('+');
            // "1.4.0+abc" becomes "1.4.0".
            return plus >= 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString() ?? "0.0.0";
    }
}
