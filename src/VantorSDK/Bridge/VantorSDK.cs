using Vantor.Modules.Common;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor;

/// <summary>
/// The one static entry point of the SDK. It maps arguments and forwards each call to the component that owns it;
/// a call whose component is absent answers false, a default or a failure result and logs a warning.
/// </summary>
public static partial class VantorSDK
{
    private static Action<bool, string>? _onInitialized;

    /// <summary>Start-up end. Subscribing after start-up calls the callback at once with (true, "SDK already initialized").</summary>
    public static event Action<bool, string>? OnInitialized
    {
        add
        {
            if (value is null)
                return;
            if (SDKManager.IsInstantiated && SDKManager.Instance.IsInitialized)
                value(true, "SDK already initialized");
            AtomicDelegate.Add(ref _onInitialized, value);
        }
        remove => AtomicDelegate.Remove(ref _onInitialized, value);
    }

    public static event Action<AdType>? OnAdClose;
    public static event Action<AdType>? OnAdShow;
    public static event Action<AdType>? OnAdFailToShow;
    public static event Action<AdType, bool>? OnAdAvailabilityChanged;

    public static bool IsInitialized() => SDKManager.Instance.IsInitialized;

    public static bool IsRemoteConfigFetched() => SDKManager.Instance.IsRemoteDataFetched;

    public static bool Utility_IsFirstTimeOpen() => SDKManager.Instance.IsFirstOpen;

    public static bool Utility_IsAppUpdated() => SDKManager.Instance.IsVersionUpdated;

    public static string Utility_GetAppVersion() => DeviceUtilities.GetAppVersion();

    public static void Utility_OpenDeviceWirelessSettingPage() => DeviceUtilities.OpenDeviceWirelessSettingPage();

    public static bool IsDeviceTablet() => DeviceUtilities.IsDeviceTablet();

    public static bool IsLandscape() => DeviceUtilities.IsLandscape();

    public static void OnInitializedInvoke(bool success, string message) => _onInitialized?.Invoke(success, message);

    public static void OnAdCloseInvoke(AdType adType) => OnAdClose?.Invoke(adType);

    public static void OnAdShowInvoke(AdType adType) => OnAdShow?.Invoke(adType);

    public static void OnAdFailToShowInvoke(AdType adType) => OnAdFailToShow?.Invoke(adType);

    public static void OnAdAvailabilityChangedInvoke(AdType adType, bool available) =>
        OnAdAvailabilityChanged?.Invoke(adType, available);
}
