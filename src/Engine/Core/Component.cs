using System.Collections;
using Rubble.Engine.Hosting;
using Rubble.Engine.Routines;

namespace Rubble.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The host calls the lifecycle methods: Awake and OnEnable inside the
/// creating or activating call, Start once before the first Update, OnDisable on deactivation, OnDestroy at the
/// end of the frame in which the object was destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal List<Routine>? Routines;
    internal bool Awoken;
    internal bool EnabledCalled;
    internal bool Started;
    internal bool StartQueued;
    internal bool Destroyed;
    internal bool Registered;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>Whether the host calls this component's per-frame methods. Toggling calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Destroyed || SceneObject is null) return;
            if (value) Lifecycle.EnableComponent(this);
            else Lifecycle.DisableComponent(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !Destroyed && SceneObject is { ActiveInHierarchy: true };

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Exists => !Destroyed && SceneObject is { IsDestroyed: false };

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Another collider began to overlap a trigger on this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>The overlap that <see cref="OnTriggerEnter"/> reported has ended.</summary>
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>A collider of this object began touching another; delivered after the physics step.</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }

    /// <summary>
    /// Runs on a fresh copy after its fields were copied from the template. Engine components reset their
    /// run-time handles here; <paramref name="map"/> maps references inside the template's tree to the copy.
    /// </summary>
    protected internal virtual void OnCloned(CloneMap map) { }

    /// <summary>Runs the routine synchronously to its first wait, then resumes it in later frames.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => GameHost.Current.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines()
    {
        if (Routines is null) return;
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.Routines = null;
        copy.Awoken = copy.EnabledCalled = copy.Started = copy.StartQueued = copy.Destroyed = copy.Registered = false;
        copy.SceneObject = null!;
        return copy;
    }

    internal void SetEnabledSilently(bool value) => _enabled = value;

    public override string ToString() => $"{GetType().Name}({SceneObject?.Name})";
}
