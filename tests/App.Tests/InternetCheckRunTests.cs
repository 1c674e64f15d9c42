/*
 * Runs the executable headless with its connectivity probes aimed at a local server that answers
 * 204, then switches the network off by script. The test compares two views of the same run: the
 * log the game wrote and the request methods the server recorded.
 */
using System.Text.RegularExpressions;
using Vantor.Tests.Helpers;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>The connectivity check of a real run, its probes pointed at a loopback server by the settings file.</summary>
public sealed class InternetCheckRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-net-").FullName;

    [Fact]
    public void Probes_are_HEAD_requests_to_the_configured_addresses_and_network_off_is_noticed_once()
    {
        using var server = new LoopbackServer { Status = 204 };
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // With two dollar signs, only double braces interpolate, so the single ones stay as JSON.
        File.WriteAllText(Path.Combine(data, "platform.json"),
            $$"""{ "internet": { "reachable": true, "addresses": ["127.0.0.1:{{server.Port}}"] } }""");
        var script = Path.Combine(_folder, "net.txt");
        File.WriteAllText(script, "wait 3.5\nsleep 3\nwait 4.5\nnetwork off\nwait 6\nquit\n");

        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");
        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--script", script, "--data-dir", data], TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        var log = File.ReadAllText(Path.Combine(data, "rubble.log"));
        Assert.Contains($"Pinging attempt 1 header 127.0.0.1:{server.Port} result Success", log);
        Assert.Contains("InvokeCompleteCallback InternetChecker with result: True, message: Connected", log);
        // Exactly one match is required although the run goes on for 6 s after the switch, so a
        // repeated notice fails.
        Assert.Single(Regex.Matches(log, "Internet connection: Disconnected"));
        // Needed before the next check, because Assert.All passes on an empty collection.
        Assert.NotEmpty(server.Methods);
        Assert.All(server.Methods, method => Assert.Equal("HEAD", method));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
