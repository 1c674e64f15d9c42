using Vantor.Modules.InternetChecker.Client;

namespace Vantor.Modules.InternetChecker;

/// <summary>One HEAD request in flight, polled from a routine; disposing cancels it if it still runs.</summary>
internal sealed class ProbeRequest : IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();
    private readonly Task<ProbeResult> _task;

    public ProbeRequest(IConnectivityClient client, string address)
    {
        try
        {
            _task = client.HeadAsync(address, InternetChecker.ProbeTimeout, _cancellation.Token);
        }
        catch (Exception e)
        {
            VantorSDK.LogWarning($"Probe of {address} failed to start: {e.Message}");
            _task = Task.FromResult(ProbeResult.ConnectionError);
        }
    }

    public bool IsDone => _task.IsCompleted;

    /// <summary>How the request ended; a faulted or cancelled request counts as no reply.</summary>
    public ProbeResult Result => _task.IsCompletedSuccessfully ? _task.Result : ProbeResult.ConnectionError;

    public void Dispose()
    {
        if (!_task.IsCompleted)
            _cancellation.Cancel();
        _cancellation.Dispose();
    }
}
