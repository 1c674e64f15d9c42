using Rubble.Engine.Core;
using Vantor.Modules.Common;
using Vantor.Modules.Common.Settings;

namespace Vantor.Modules.Mediations;

/// <summary>
/// One ad network as a mediation source: at most one unit per ad type, made from the mediation configuration,
/// with every unit event passed on to the manager with this source's identifier in front.
/// </summary>
public abstract partial class MediationSourceBase<T> : SingletonBehaviour<T>, IMediationSource where T : MediationSourceBase<T>
{
    protected readonly Dictionary<AdType, List<AdBase>> _adUnits = [];
    protected MediationConfigSO? _config;
    protected bool _useAdTest;
    private bool _initializeStarted;

    public bool IsInitialized { get; private set; }

    public abstract MediationSource MediationSource { get; }

    /// <summary>Starts the network library; reports whether it started.</summary>
    protected abstract void Initialize(Action<bool> onComplete, Dictionary<string, object?> args);

    /// <summary>A new unit of that type on its own scene object below this one, or null for a type the network lacks.</summary>
    protected abstract AdBase? CreateAdUnit(AdType adType, AdUnitConfig config);

    public void Initialize(MediationConfigSO config, Action<bool> onComplete, Dictionary<string, object?> args)
    {
        if (IsInitialized || _initializeStarted)
            return;
        _initializeStarted = true;
        _config = config;
        _useAdTest = args.TryGetValue("useAdTest", out var test) && test is true;
        VantorSDK.Log($"{GetType().Name} Initializing");
        Initialize(result =>
        {
            IsInitialized = true;
            if (result)
                CreateConfiguredUnits();
            VantorSDK.Log($"{GetType().Name} Initialized");
            onComplete(result);
        }, args);
    }

    /// <summary>A unit scene object named after its type, below the source's own object.</summary>
    protected TUnit NewUnitObject<TUnit>(AdType adType) where TUnit : AdBase, new()
    {
        var unitObject = new SceneObject(adType.ToString());
        unitObject.Transform.SetParent(SceneObject.Transform, false);
        return unitObject.AddComponent<TUnit>();
    }

    private static bool IsTypeEnabled(AdType adType) =>
        !MediationManager.IsInstantiated || MediationManager.Instance.IsAdEnabled(adType);

    private void CreateConfiguredUnits()
    {
        foreach (var unitConfig in _config!.ad_unit_configs.Where(c => c.ad_source == MediationSource).ToList())
        {
            if (IsTypeEnabled(unitConfig.ad_type))
                AddAdUnit(unitConfig.ad_type, unitConfig);
        }
    }

    public void AddAdUnit(AdType adType)
    {
        if (IsInitialized)
            AddAdUnit(adType, null);
    }

    private void AddAdUnit(AdType adType, AdUnitConfig? config)
    {
        if (!IsTypeEnabled(adType) || _adUnits.ContainsKey(adType))
            return;
        config ??= _config?.ad_unit_configs.FirstOrDefault(c => c.ad_source == MediationSource && c.ad_type == adType);
        if (config is null)
            return;
        var unit = CreateAdUnit(adType, config);
        if (unit is null)
            return;
        if (unit is BannerBase banner)
        {
            banner.SetPosition(config.ad_position);
            banner.SetBannerAdaptive(config.is_adaptive);
        }
        Subscribe(unit, true);
        _adUnits[adType] = [unit];
        unit.Initialize(config.ad_unit_id, MediationSource, _useAdTest);
    }

    public void DestroyAdUnit(AdType adType)
    {
        if (!_adUnits.TryGetValue(adType, out var units))
        {
            VantorSDK.Log($"{GetType().Name} DestroyAdUnit AdUnit not exists for {adType}");
            return;
        }
        _adUnits.Remove(adType);
        foreach (var unit in units)
            DestroyUnit(unit);
    }

    public void DestroySource()
    {
        foreach (var unit in _adUnits.Values.SelectMany(u => u).ToList())
            DestroyUnit(unit);
        _adUnits.Clear();
        SceneObject.Destroy(SceneObject);
    }

    private void DestroyUnit(AdBase unit)
    {
        // Unsubscribed first, so a late callback of the dead unit reaches no one.
        Subscribe(unit, false);
        unit.DestroyAd();
    }

    private AdBase? Unit(AdType adType) =>
        _adUnits.TryGetValue(adType, out var units) && units.Count > 0 ? units[0] : null;

    /// <summary>The unit of that type, if the source has one (tests and the desktop overlay look at it).</summary>
    public AdBase? GetAdUnit(AdType adType) => Unit(adType);

    public bool IsAdReady(AdType adType) => Unit(adType)?.IsAdReady() ?? false;

    public bool IsAdShowing(AdType adType) => Unit(adType)?.IsShowing ?? false;

    public bool IsAdInitialized(AdType adType) => Unit(adType)?.Initialized ?? false;

    public bool GetAdSize(AdType adType, out AdRect rect)
    {
        rect = AdRect.Zero;
        if (Unit(adType) is not { IsShowing: true } unit)
            return false;
        rect = unit is BannerBase banner
            ? banner.GetBannerSize()
            : new AdRect(0, 0, Utilities.Utilities.Bridge.ScreenWidth, Utilities.Utilities.Bridge.ScreenHeight);
        return true;
    }

    public AdBase? ShowAd(AdType adType, Action<ShowAdResultState>? result, AdViewPosition overridePosition, BannerSize bannerSize,
        int offsetX, int offsetY, int iconSize)
    {
        if (Unit(adType) is not { } unit)
            return null;
        OnAdCallShow?.Invoke(MediationSource, adType, unit.AdUnitId, null);
        return unit.ShowAd(result, overridePosition, bannerSize, offsetX, offsetY, iconSize) ? unit : null;
    }

    public void HideAd(AdType adType) => Unit(adType)?.HideAd();
}
