/*
 * Connects the attribution SDK to the mediation manager's revenue events. Initialization checks
 * the settings and the client, reporting failure at the first one missing, then hands over to the
 * SDK, whose completion callback decides the outcome. Enabling and disabling the component add and
 * remove the revenue handler, which forwards nothing until that callback has reported code 0. SDK
 * callbacks are passed to the update loop before they touch the component's state.
 */
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Vantor.Modules.Common;
using Vantor.Modules.Common.Settings;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.ZiduzEZO;

/// <summary>
/// Starts the attribution SDK with the app key of its settings record and, once it reported success, passes every
/// ad revenue report of the mediation manager on as an ad impression.
/// </summary>
public sealed class ZiduzEZOManager : ComponentBase<ZiduzEZOManager>
{
    public const string LoadFailed = "Load ZiduzEZO app key failed";
    public const string KeyEmpty = "ZiduzEZO app key is empty";

    private static readonly ComponentID[] DependsOn = [ComponentID.InternetChecker];

    private string _solarAppKey = "";
    private bool _initialized;
    private MediationConfigSO? _mediationConfig;
    private IAttributionClient? _client;
    private IAdRevenueSource? _revenue;

    public override ComponentID ComponentID => ComponentID.ZiduzEZO;

    public override int Order => 0;

    public override ComponentID[] Dependencies => DependsOn;

    public bool IsAttributionInitialized => _initialized;

    /// <summary>The attribution SDK's code for an ad type.</summary>
    public static int AdTypeCode(AdType adType) => (int)adType switch
    {
        0 => 5,
        1 => 10,
        2 => 5,
        3 => 0,
        4 => 3,
        5 => 1,
        6 => 2,
        7 => 1,
        _ => 0,
    };

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        // Only a boolean true counts; a missing entry or the text "true" skips the early PreInit.
        var preInit = args.TryGetValue("firstOpen", out var firstOpen) && firstOpen is true;
        // A missing mediation config does not stop the start; impressions then carry an empty app
        // id.
        _mediationConfig = Resources.Load<MediationConfigSO>(MediationConfigSO.ResourceName);
        var setting = Resources.Load<ZiduzEZOSetting>(ZiduzEZOSetting.ResourceName);
        if (setting is null)
        {
            VantorSDK.LogError(LoadFailed);
            InvokeCompleteCallback(false, LoadFailed);
            return;
        }
        if (string.IsNullOrEmpty(setting.solarAppKey))
        {
            VantorSDK.LogWarning(KeyEmpty);
            InvokeCompleteCallback(false, KeyEmpty);
            return;
        }
        _solarAppKey = setting.solarAppKey;
        // Registered before the key goes to the SDK, so that later log lines can mask it.
        VantorSDK.AddLogSecret(_solarAppKey);
        _client = PlatformServices.Attribution;
        if (_client is null)
        {
            VantorSDK.LogWarning("No attribution service");
            InvokeCompleteCallback(false, "No attribution service");
            return;
        }
        _client.SetPresetEvents(new Dictionary<string, object>
        {
            ["_app_name"] = DeviceUtilities.ProductName.Replace("'", "", StringComparison.Ordinal),
        });
        if (preInit)
            _client.PreInit(_solarAppKey);
        // Success is not reported here: the component stays incomplete until OnInitCompleted runs.
        _client.Init(_solarAppKey, new AttributionConfig(), OnAttribution, OnInitCompleted);
    }

    protected override void OnEnable()
    {
        // The source is kept so that OnDisable unsubscribes from the very object subscribed to
        // here.
        _revenue = SDKServices.Find<IAdRevenueSource>();
        if (_revenue is not null)
            _revenue.EvOnAdPaid += OnAdPaid;
    }

    protected override void OnDisable()
    {
        if (_revenue is not null)
            _revenue.EvOnAdPaid -= OnAdPaid;
        _revenue = null;
    }

    /// <summary>One revenue report of the mediation manager; the ad format is not passed on.</summary>
    public void OnAdPaid(AdType adType, string adUnitId, double revenue, string currencyCode, string platform,
        string networkName, string adFormat)
    {
        // Reports that arrive before a successful start are dropped, not queued.
        if (!_initialized || _client is null)
            return;
        var platformName = (platform ?? "").ToLowerInvariant();
        // Any platform other than "admob", in whatever letter case, is given the max_sdk_key
        // value.
        var appId = platformName == "admob" ? _mediationConfig?.google_app_id : _mediationConfig?.max_sdk_key;
        // Revenue is sent in thousandths: 0.0025 becomes 2.5.
        _client.TrackAdImpression(new AdImpression(platformName, networkName ?? "", appId ?? "", adUnitId ?? "",
            AdTypeCode(adType), 0, revenue * 1000, currencyCode ?? "", true, 0));
    }

    private void OnAttribution(int code, string? attributes) => OnMainThread(() =>
    {
        if (code != 0)
            VantorSDK.LogError("Attribution error code: " + code);
        else
            VantorSDK.Log("Attribution: " + attributes);
    });

    private void OnInitCompleted(int code) => OnMainThread(() =>
    {
        VantorSDK.Log("ZiduzEZO init completed with code: " + code);
        // Set before the completion callback, so its listeners already see the new state.
        _initialized = code == 0;
        InvokeCompleteCallback(code == 0, "Init code: " + code);
    });

    /// <summary>
    /// The existence check runs inside the queued action, because the scene object may be destroyed
    /// between the SDK's call and the update; the callback is then discarded.
    /// </summary>
    private void OnMainThread(Action action) => EventExecutor.ExecuteInUpdate(() =>
    {
        if (SceneObject.Exists(SceneObject))
            action();
    });
}
