namespace Vantor.Modules.Mediations.GoogleAd.UMP;

/// <summary>Owns the consent flow's state and its completion action, which runs exactly once.</summary>
internal sealed class ConsentFlowController
{
    private Action? _callback;

    public ConsentFlowState State { get; private set; } = ConsentFlowState.Idle;

    public void Start(Action? callback)
    {
        _callback = callback;
        State = ConsentFlowState.InformationRequested;
    }

    public void FormShowing() => State = ConsentFlowState.FormShowing;

    /// <summary>Ends the flow; only the first finish after a start calls the completion action.</summary>
    public void Finish()
    {
        State = ConsentFlowState.Finished;
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
