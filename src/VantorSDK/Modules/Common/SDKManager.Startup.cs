/*
 * Runs the start-up sequence: InitSDK creates the discovered components, starts them directly or
 * through a waiting routine, then leaves two routines polling for the outcome. Each component
 * reports through OnComponentCompleted, which fills _comps and _completedFrame; the routines only
 * read these. Both time limits are measured from _timeMark, so it must be set before any routine
 * starts.
 */
using System.Collections;
using System.Globalization;
using Rubble.Engine.Timing;

namespace Vantor.Modules.Common;

public sealed partial class SDKManager
{
    /// <summary>Starts every registered component; called once by <see cref="SDKInitializer.InitSDK"/>.</summary>
    public void InitSDK(Dictionary<string, object?>? args)
    {
        if (_initStarted)
        {
            VantorSDK.LogWarning("InitSDK called again; ignored");
            return;
        }
        _initStarted = true;
        _timeMark = Time.RealTimeSinceStartup;
        args ??= [];
        args["firstOpen"] = IsFirstOpen;
        args["versionUpdated"] = IsVersionUpdated;
        args["pauseAction"] = (Action)PauseGame;
        args["resumeAction"] = (Action)ResumeGame;

        var types = Extension.GetAllType<ISDKComponent>();
        // Counts discovered types, not created instances, so a class that yields no instance still
        // counts towards the total that DeclareInitializedWhenDone waits for.
        _componentInitializingCount = types.Count;
        _discovered = types.Select(SDKFactory.CreateOrGetInstance<ISDKComponent>)
            .OfType<ISDKComponent>()
            .ToList();
        var discoveredIds = _discovered.Select(c => c.ComponentID).ToHashSet();

        // Components that declare dependencies first, then by Order; OrderBy is stable, so ties keep registry order.
        var startOrder = _discovered
            .OrderBy(c => !HasDependencies(c))
            .ThenBy(c => c.Order)
            .ToList();
        foreach (var component in startOrder)
        {
            // When none of the declared dependencies was discovered, the component starts at once,
            // since no completion could ever release it.
            if (HasDependencies(component) && component.Dependencies!.Any(discoveredIds.Contains))
                StartRoutine(InitializeAfterDependencies(component, args));
            else
                InitializeComponent(component, args);
        }

        StartRoutine(LaunchAppOpenAdWhenMediationReady());
        StartRoutine(DeclareInitializedWhenDone());
    }

    private static bool HasDependencies(ISDKComponent component) => component.Dependencies is { Length: > 0 };

    private IEnumerator InitializeAfterDependencies(ISDKComponent component, Dictionary<string, object?> args)
    {
        // A dependency that completes in frame N releases its dependants in frame N + 1 at the earliest.
        do
            yield return null;
        while (!component.Dependencies!.All(CompletedBeforeThisFrame));
        InitializeComponent(component, args);
    }

    /// <summary>
    /// With a dependency completed in frame 10, this is false during frame 10 and true from frame
    /// 11; an id that has not reported is false.
    /// </summary>
    private bool CompletedBeforeThisFrame(ComponentID id) =>
        _completedFrame.TryGetValue(id, out var frame) && frame < Time.FrameCount;

    /// <summary>
    /// Only the first report counts; repeats are dropped. An exception is logged and not reported
    /// as a completion, so a component that throws before answering stays pending.
    /// </summary>
    private void InitializeComponent(ISDKComponent component, Dictionary<string, object?> args)
    {
        var reported = false;
        try
        {
            component.Initialize((result, message) =>
            {
                if (reported)
                    return;
                reported = true;
                OnComponentCompleted(component, result, message);
            }, args);
        }
        catch (Exception e)
        {
            VantorSDK.LogError($"Component {component.ComponentID} failed to start: {e}");
        }
    }

    /// <summary>
    /// A result of false is recorded like true: the component still counts as completed and
    /// releases its dependants. Both dictionaries are filled before the event, so handlers can
    /// already look the component up.
    /// </summary>
    private void OnComponentCompleted(ISDKComponent component, bool result, string message)
    {
        VantorSDK.Log($"Component {component.ComponentID} initialized: {result}, message: {message}");
        _comps[component.ComponentID] = component;
        _completedFrame[component.ComponentID] = Time.FrameCount;
        s_onSDKComponentInitialized.Handlers?.Invoke(component.ComponentID, result, message);
    }

    private IEnumerator LaunchAppOpenAdWhenMediationReady()
    {
        do
            yield return null;
        while (!_comps.ContainsKey(ComponentID.Mediation));
        // Mediation ready after 5.9 s still shows the ad; at 6 s or later the launch ad is
        // skipped.
        if (Time.RealTimeSinceStartup - _timeMark < MAX_WAIT_TIME)
            ShowAppOpenAd(null);
    }

    private IEnumerator DeclareInitializedWhenDone()
    {
        do
            yield return null;
        // Going offline, all components answering or 7 s passing ends the wait. With 8 of 9
        // answered at 7 s, IsInitialized becomes true but allCompleted is false.
        while (Internet_IsConnected()
               && _comps.Count < _componentInitializingCount
               && Time.RealTimeSinceStartup - _timeMark < MAX_INIT_TIME);

        // Set before OnInitializedInvoke, so code run by that call already sees the manager as
        // initialized.
        IsInitialized = true;
        var allCompleted = _comps.Count >= _componentInitializingCount;
        var success = string.Join(", ", _comps.Keys);
        var pending = string.Join(", ", _discovered.Select(c => c.ComponentID).Where(id => !_comps.ContainsKey(id)));
        var elapsed = (Time.RealTimeSinceStartup - _timeMark).ToString(CultureInfo.InvariantCulture);
        VantorSDK.Log($"SDK Initialized: {allCompleted} with components ({_comps.Count}/{_componentInitializingCount}):"
                      + "\nSuccess: " + success + " \nPending: " + pending + $"\nin {elapsed} seconds");
        VantorSDK.OnInitializedInvoke(allCompleted, success);
    }
}
