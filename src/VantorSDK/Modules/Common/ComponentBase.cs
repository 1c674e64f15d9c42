using Rubble.Engine.Routines;

namespace Vantor.Modules.Common;

/// <summary>
/// Base of every SDK component: reports its start once (completion or the 6 s time-out, whichever comes first).
/// </summary>
public abstract class ComponentBase<T> : SingletonBehaviour<T>, ISDKComponent where T : ComponentBase<T>
{
    public const float InitializeTimeout = 6f;

    protected bool _isInitialized;
    private Action<bool, string>? _initializeOnCompleteCallback;
    private RoutineHandle? _initTimeoutRoutine;

    public bool IsComponentInitialized => _isInitialized;

    public virtual void Initialize(Action<bool, string> onComplete, Dictionary<string, object?> args)
    {
        if (_isInitialized)
            return;
        _initializeOnCompleteCallback = onComplete;
        VantorSDK.Log($"Initializing {ComponentID}");
        _initTimeoutRoutine = Extension.DelayCall(this, InitializeTimeoutSeconds, () =>
        {
            _initTimeoutRoutine = null;
            InvokeCompleteCallback(false, "timeout");
        });
        InitializeImpl(args);
    }

    public virtual int Order => 0;

    /// <summary>How long start-up waits for this component's report; one with a window of its own waits longer.</summary>
    protected virtual float InitializeTimeoutSeconds => InitializeTimeout;

    public abstract ComponentID ComponentID { get; }

    public virtual ComponentID[]? Dependencies => null;

    protected abstract void InitializeImpl(Dictionary<string, object?> args);

    /// <summary>Called by the component when its start has ended; only the first report reaches the manager.</summary>
    public void InvokeCompleteCallback(bool result, string message)
    {
        _isInitialized = true;
        if (_initTimeoutRoutine is not null)
        {
            StopRoutine(_initTimeoutRoutine);
            _initTimeoutRoutine = null;
        }
        var callback = _initializeOnCompleteCallback;
        if (callback is null)
            return;
        _initializeOnCompleteCallback = null;
        VantorSDK.Log($"InvokeCompleteCallback {ComponentID} with result: {result}, message: {message}");
        callback(result, message);
    }
}
