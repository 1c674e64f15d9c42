/*
 * Runs the built executable as a child process with simulated ad networks and judges it only by
 * the log it leaves. Each test composes a platform settings JSON and a timed script, hands both to
 * RunRubble and searches the returned log text for messages, their order or their spacing. The
 * tests share no state, because xUnit creates a new instance, and so a new temporary folder, for
 * each one. LoopbackProbeServer stands in for the internet in the test that needs scheduled
 * reloads to go ahead.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>The executable with the simulated ad networks, headless, driven by a script and the platform settings.</summary>
public sealed class AdsEndToEndTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-ads-").FullName;

    /// <summary>
    /// The settings must be in the data folder before the process starts, since that folder is all
    /// the run is told about them. The exit code is checked before the log is read, so a crash is
    /// reported with the process output rather than as a missing log line.
    /// </summary>
    private string RunRubble(string settings, string script)
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "platform.json"), settings);
        var scriptPath = Path.Combine(_folder, "script.txt");
        File.WriteAllText(scriptPath, script);
        var log = Path.Combine(_folder, "log.txt");
        var (exit, output) = Tools.Run(["dotnet", Path.Combine(AppContext.BaseDirectory, "rubble.dll"), "--headless", "--scene", "1",
            "--script", scriptPath, "--log", log, "--data-dir", data], TimeSpan.FromSeconds(180));
        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        return File.ReadAllText(log);
    }

    /// <summary>
    /// Yields one JSON member, not a whole object, so the caller supplies the outer braces:
    /// AllFormats("max", "{}") starts with "max": {"banner": {}, "mrec": {} and gives all six
    /// formats the same options.
    /// </summary>
    private static string AllFormats(string network, string options) =>
        $"\"{network}\": {{" + string.Join(", ", new[] { "banner", "mrec", "interstitial", "rewarded", "rewardedInterstitial", "appOpen" }
            .Select(f => $"\"{f}\": {options}")) + "}";

    // A first run waits up to 6 s for remote config before mediation starts, and interstitials wait 30 s after that.
    [Fact]
    public void With_every_ad_filled_both_networks_start_and_an_interstitial_shows_and_closes_in_order()
    {
        var fill = "{\"fillRate\": 1}";
        var log = RunRubble($"{{\"ads\": {{{AllFormats("max", fill)}, {AllFormats("google", fill)}}}}}",
            "wait 40\nad interstitial\nwait 8\nquit\n");

        Assert.Contains("MAXAdManager Initialized", log);
        Assert.Contains("GoogleAdAutoECPM Initialized", log);
        var lines = new[] { "view full screen content opened.", "view paid ", "view full screen content closed.", "view hidden.", "Script ad interstitial: Over" };
        // Each entry is the position of the first occurrence, or -1 if the line is missing. The
        // five positions make four neighbouring pairs, and each pair must strictly rise, so a
        // missing line and a swapped one both fail.
        var at = lines.Select(line => log.IndexOf(line, StringComparison.Ordinal)).ToArray();
        Assert.True(at.All(i => i >= 0) && at.Zip(at.Skip(1)).All(p => p.First < p.Second), "out of order or missing: " + string.Join(", ", at));
    }

    [Fact]
    public void Back_from_the_background_the_resume_ad_is_skipped_once_after_a_full_screen_ad_then_shown()
    {
        var fill = "{\"fillRate\": 1}";
        // The script leaves and returns twice, 31 s away each time. The first return follows the
        // interstitial and must log the skip; the second has no full-screen ad before it and must
        // show the resume ad.
        var log = RunRubble($"{{\"ads\": {{{AllFormats("max", fill)}, {AllFormats("google", fill)}}}}}",
            "wait 40\nad interstitial\nwait 8\nfocus off\nwait 31\nfocus on\nwait 2\nfocus off\nwait 31\nfocus on\nwait 6\nquit\n");

        var skipped = log.IndexOf("ShowResumeAdRoutine skipped: True", StringComparison.Ordinal);
        var shown = log.IndexOf("ShowResumeAd use Inter False", StringComparison.Ordinal);
        Assert.True(skipped >= 0 && shown > skipped, $"skipped at {skipped}, shown at {shown}");
        // Searching only from the second return's message onward keeps an app-open ad shown
        // earlier in the run from satisfying the match.
        Assert.Matches("AppOpen(Ad)? - [A-Za-z_]+ view full screen content opened", log[shown..]);
    }

    [Fact]
    public void With_nothing_filled_a_request_finds_no_ad_ready_and_failing_loads_stay_spaced_and_bounded()
    {
        // Scheduled reloads wait for the connectivity checker, so it probes a server of our own on loopback.
        using var probes = new LoopbackProbeServer();
        var fail = "{\"failRate\": 1, \"latencyMs\": [0, 50]}";
        // The two networks come up empty in different ways: one never fills, the other fails each
        // load within 50 ms. The script's waits add up to 410 s while the process gets 180 s, so
        // this passes only if headless time runs faster than the clock.
        var log = RunRubble($"{{\"ads\": {{{AllFormats("max", "{\"fillRate\": 0}")}, {AllFormats("google", fail)}}}, "
                            + $"\"internet\": {{\"reachable\": true, \"addresses\": [\"{probes.Address}\"]}}}}",
            "wait 40\nad interstitial\nwait 370\nquit\n");

        Assert.Contains("ShowAdImpl for Interstitial no ad ready!", log);
        Assert.Contains("Script ad interstitial: Fail_NotReady", log);
        // One unit's requests: the first, then at most five retries, ten seconds or more apart, even over 400 s.
        var requests = Regex.Matches(log, @"^\s*([\d.]+) \[I\] \[Vantor\]\[[^\]]*\]: GARewarded - GoogleAd loading ad$", RegexOptions.Multiline)
            .Select(m => double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(1 + 5, requests.Count);
        // Pairing the list with itself shifted by one turns six request times into five gaps. The
        // 9.9 leaves a tenth of a second of slack below the ten-second spacing.
        Assert.All(requests.Zip(requests.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 9.9, $"gap {gap}"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>Answers every request on 127.0.0.1 with 204 until disposed.</summary>
    private sealed class LoopbackProbeServer : IDisposable
    {
        private readonly HttpListener _listener = new();

        public LoopbackProbeServer()
        {
            // HttpListener needs a definite port in its prefix, so a TcpListener on port 0 lets
            // the system pick a free one first. It must be stopped before the HttpListener starts,
            // or the port would still be taken. The prefix must also end in a slash.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Address = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public string Address { get; }

        /// <summary>
        /// Answers one request at a time. Dispose closes the listener while this is usually waiting
        /// for the next request; that wait then throws one of the caught exceptions, which is the
        /// normal way out of the loop.
        /// </summary>
        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                try
                {
                    var context = await _listener.GetContextAsync();
                    context.Response.StatusCode = 204;
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
            }
        }

        public void Dispose() => _listener.Close();
    }
}
