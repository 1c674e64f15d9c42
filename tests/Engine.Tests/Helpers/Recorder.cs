/*
 * Appends a line to a journal list for each lifecycle call the engine makes on it, so a test can
 * assert the order of calls across components. Update and OnDisable then run an optional hook,
 * which lets a test act from inside the call.
 */
using Rubble.Engine.Core;

namespace Rubble.Engine.Tests.Helpers;

/// <summary>Writes every lifecycle call into a shared journal as "name.Call".</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Starts as a list of its own; recorders interleave their entries only once the same list is
    /// assigned to them.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnUpdate;
    public Action<Recorder>? WhenDisabled;

    private void Note(string call) => Journal.Add($"{Label}.{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update()
    {
        Note("Update");
        // Runs after the note, so whatever the hook causes is journalled behind this "Update".
        OnUpdate?.Invoke(this);
    }
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable()
    {
        Note("OnDisable");
        WhenDisabled?.Invoke(this);
    }
    protected internal override void OnDestroy() => Note("OnDestroy");
}
