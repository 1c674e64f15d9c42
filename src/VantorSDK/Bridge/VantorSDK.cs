using Vantor.Modules.Common;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor;

/// <summary>
/// The one static entry point of the SDK. It maps arguments and forwards each call to the component that owns it;
/// a call whose component is absent answers false, a default or a failure result and logs a warning.
/// </summary>
public static partial class VantorSDK
{
    private static readonly HostEvent<Action<bool, string>> s_onInitialized = new();
    private static readonly HostEvent<Action<AdType>> s_onAdClose = new();
    private static readonly HostEvent<Action<AdType>> s_onAdShow = new();
    private static readonly HostEvent<Action<AdType>> s_onAdFailToShow = new();
    private static readonly HostEvent<Action<AdType, bool>> s_onAdAvailabilityChanged = new();

    /// <summary>Start-up end. Subscribing after start-up calls the callback at once with (true, "SDK already initialized").</summary>
    public static event Action<bool, string>? OnInitialized
    {
        add
        {
            if (value is null)
                return;
            if (SDKManager.IsInstantiated && SDKManager.Instance.IsInitialized)
                value(true, "SDK already initialized");
            s_onInitialized.Add(value);
        }
        remove => s_onInitialized.Remove(value);
    }

    public static event Action<AdType>? OnAdClose { add => s_onAdClose.Add(value); remove => s_onAdClose.Remove(value); }

    public static event Action<AdType>? OnAdShow { add => s_onAdShow.Add(value); remove => s_onAdShow.Remove(value); }

    public static event Action<AdType>? OnAdFailToShow
    {
        add => s_onAdFailToShow.Add(value);
        remove => s_onAdFailToShow.Remove(value);
    }

    public static event Action<AdType, bool>? OnAdAvailabilityChanged
    {
        add => s_onAdAvailabilityChanged.Add(value);
        remove => s_onAdAvailabilityChanged.Remove(value);
    }

    public static bool IsInitialized() => SDKManager.Instance.IsInitialized;

    public static bool IsRemoteConfigFetched() => SDKManager.Instance.IsRemoteDataFetched;

    public static bool Utility_IsFirstTimeOpen() => SDKManager.Instance.IsFirstOpen;

    public static bool Utility_IsAppUpdated() => SDKManager.Instance.IsVersionUpdated;

    public static string Utility_GetAppVersion() => DeviceUtilities.GetAppVersion();

    public static void Utility_OpenDeviceWirelessSettingPage() => DeviceUtilities.OpenDeviceWirelessSettingPage();

    public static bool IsDeviceTablet() => DeviceUtilities.IsDeviceTablet();

    public static bool IsLandscape() => DeviceUtilities.IsLandscape();

    public static void OnInitializedInvoke(bool success, string message) => s_onInitialized.Handlers?.Invoke(success, message);

    public static void OnAdCloseInvoke(AdType adType) => s_onAdClose.Handlers?.Invoke(adType);

    public static void OnAdShowInvoke(AdType adType) => s_onAdShow.Handlers?.Invoke(adType);

    public static void OnAdFailToShowInvoke(AdType adType) => s_onAdFailToShow.Handlers?.Invoke(adType);

    public static void OnAdAvailabilityChangedInvoke(AdType adType, bool available) =>
        s_onAdAvailabilityChanged.Handlers?.Invoke(adType, available);
}
