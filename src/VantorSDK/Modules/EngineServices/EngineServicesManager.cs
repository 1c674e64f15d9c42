/*
 * Subscribes to the core's two outcome events, asks it to start, and turns whichever event arrives
 * into the component's completion callback. Both handlers pass through OnMainThread, which queues
 * the work for an update because the events may be raised on any thread. On success the device
 * identifier is set as the external user id before completion is reported, so code waiting on this
 * component finds the id already in place.
 */
using Rubble.Engine.Core;
using Vantor.Modules.Common;
using DeviceUtilities = Vantor.Modules.Utilities.Utilities;

namespace Vantor.Modules.EngineServices;

/// <summary>Starts the engine vendor's services core in the "production" environment and tags it with this device.</summary>
public sealed class EngineServicesManager : ComponentBase<EngineServicesManager>
{
    public const string EnvironmentName = "production";

    private IEngineServicesCore? _core;

    public override ComponentID ComponentID => ComponentID.EngineServices;

    public override int Order => -1;

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        _core = PlatformServices.EngineServices;
        if (_core is null)
        {
            VantorSDK.LogWarning("Service fail with message: no services core");
            InvokeCompleteCallback(false, "Failed: no services core");
            return;
        }
        // Subscribed before Initialize, since the core may raise an outcome during that call or on
        // another thread before it returns.
        _core.Initialized += OnCoreInitialized;
        _core.InitializeFailed += OnCoreFailed;
        try
        {
            _core.Initialize(EnvironmentName);
        }
        catch (Exception e)
        {
            // No report here: the start-up time limit ends this component.
            VantorSDK.LogError("Service init failed with exception: " + e.Message);
        }
    }

    protected override void OnSingletonDestroy()
    {
        // Null when InitializeImpl has not run or found no core, so nothing was subscribed.
        if (_core is null)
            return;
        _core.Initialized -= OnCoreInitialized;
        _core.InitializeFailed -= OnCoreFailed;
    }

    private void OnCoreInitialized() => OnMainThread(() =>
    {
        VantorSDK.Log("Service init success!");
        _core?.SetExternalUserId(DeviceUtilities.GetDeviceUniqueIdentifier());
        InvokeCompleteCallback(true, "Success");
    });

    private void OnCoreFailed(string message) => OnMainThread(() =>
    {
        VantorSDK.LogWarning("Service fail with message: " + message);
        InvokeCompleteCallback(false, "Failed: " + message);
    });

    private void OnMainThread(Action action) => EventExecutor.ExecuteInUpdate(() =>
    {
        // Checked when the queued work runs, because the object may be destroyed after the event
        // was raised.
        if (SceneObject.Exists(SceneObject))
            action();
    });
}
