using Vantor.Modules.InternetChecker.Client;

namespace Vantor.Tests.Helpers;

/// <summary>A reachability flag and probe answers set by the test; every request is recorded.</summary>
public sealed class ScriptedConnectivity : IConnectivityClient
{
    private readonly Queue<ProbeResult> _answers = new();

    public bool IsNetworkReachable { get; set; } = true;

    public IReadOnlyList<string>? Addresses { get; set; }

    /// <summary>What a request gets once the queue is empty.</summary>
    public ProbeResult Otherwise { get; set; } = ProbeResult.Success;

    public List<string> Requests { get; } = [];

    public ScriptedConnectivity Answer(params ProbeResult[] results)
    {
        foreach (var result in results)
            _answers.Enqueue(result);
        return this;
    }

    public Task<ProbeResult> HeadAsync(string address, TimeSpan timeout, CancellationToken cancellation)
    {
        Requests.Add(address);
        return Task.FromResult(_answers.Count > 0 ? _answers.Dequeue() : Otherwise);
    }
}
