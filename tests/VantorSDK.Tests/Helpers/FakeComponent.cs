/*
 * Gives fake components a scripted start: InitializeImpl logs the start in FakeStart, then reads
 * the delay for its ID. Zero or no entry completes at once, a positive number completes after that
 * many frames, and a negative one never does.
 */
using Rubble.Engine.Timing;
using Vantor.Modules.Common;

namespace Vantor.Tests.Helpers;

public abstract class FakeComponent<T> : ComponentBase<T> where T : FakeComponent<T>
{
    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        FakeStart.Started.Add((ComponentID, Time.FrameCount));
        var frames = FakeStart.CompleteAfterFrames.GetValueOrDefault(ComponentID, 0);
        if (frames < 0)
            return;
        if (frames == 0)
            Complete();
        else
            StartRoutine(CompleteLater(frames));
    }

    private System.Collections.IEnumerator CompleteLater(int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return null;
        Complete();
    }

    private void Complete()
    {
        InvokeCompleteCallback(true, "ok");
        // The contradicting second answer shows whether the first one is final.
        if (FakeStart.ReportTwice.Contains(ComponentID))
            InvokeCompleteCallback(false, "again");
    }
}
