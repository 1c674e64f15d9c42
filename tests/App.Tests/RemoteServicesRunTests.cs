/*
 * Checks the remote services of the game against a loopback config server, in two ways. The strike
 * test starts rubble.dll as a child process with a script, while the crash test calls
 * AppRun.Execute inside the test process so that it can hook into frames and catch the exception.
 * Both first build a data folder with Data, whose platform.json names the server's address, and
 * after the run read analytics.jsonl and rubble.log back from that folder.
 */
using System.Text.Json;
using Rubble.App.CommandLine;
using Rubble.Platform;
using Rubble.Platform.SdkConfiguration;
using Vantor;
using Vantor.Tests.Helpers;
using Xunit;

namespace Rubble.App.Tests;

/// <summary>
/// The executable with remote config on a loopback server: strikes reach analytics.jsonl after app_open, disabled
/// analytics writes nothing, a forced crash leaves one report, and no log line holds a token or an app key.
/// </summary>
public sealed class RemoteServicesRunTests : IDisposable
{
    private const string BuildingTap = "tap 570 445";
    private readonly string _folder = Directory.CreateTempSubdirectory("rubble-remote-").FullName;

    /// <summary>
    /// A data folder with these settings; the network counts as up (these runs fetch from loopback) and the
    /// connectivity probes go to a loopback port nothing listens on.
    /// </summary>
    private string Data(string name, string platformJson)
    {
        var data = Path.Combine(_folder, name);
        Directory.CreateDirectory(data);
        // The text must be a JSON object, as AsObject throws on an array or a plain value.
        var settings = System.Text.Json.Nodes.JsonNode.Parse(platformJson)!.AsObject();
        // Fills in "internet" only when the caller's settings leave it out or set it to null, so a
        // test can still bring its own. In a $$ string single braces are JSON and double braces
        // hold the port.
        settings["internet"] ??= System.Text.Json.Nodes.JsonNode.Parse($$"""{"reachable": true, "addresses": ["127.0.0.1:{{LoopbackServer.FreePort()}}"]}""");
        File.WriteAllText(Path.Combine(data, "platform.json"), settings.ToJsonString());
        return data;
    }

    /// <summary>
    /// A missing file gives an empty list, so a run that never created it and one that left it
    /// empty look the same to the callers. Each line has to be a JSON object of its own with a
    /// "name"; a blank line would throw.
    /// </summary>
    private static List<string> EventNames(string data)
    {
        var path = Path.Combine(data, "analytics.jsonl");
        return !File.Exists(path)
            ? []
            : File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()!).ToList();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_strike_is_recorded_after_app_open_unless_analytics_is_disabled(bool enabled)
    {
        using var server = new LoopbackServer { Text = """{"debug_log_level": 3, "fullScreen_ad_minimum_interval": 45}""" };
        // Three dollar signs leave the JSON's own closing "}}" literal, and only triple braces
        // insert a value. The flag is spelled out because a C# bool prints as "True", which is not
        // JSON.
        var data = Data("strike", $$$"""{"remoteConfig": {"url": "{{{server.Url}}}"}, "analytics": {"enabled": {{{(enabled ? "true" : "false")}}}}}""");
        var script = Path.Combine(_folder, "bomb.txt");
        File.WriteAllText(script, $"wait 1\nweapon Bomb\n{BuildingTap}\nwait 1\nquit\n");
        var rubble = Path.Combine(AppContext.BaseDirectory, "rubble.dll");

        var (exit, output) = Tools.Run(["dotnet", rubble, "--headless", "--scene", "1", "--script", script, "--data-dir", data],
            TimeSpan.FromSeconds(120));

        Assert.True(exit == 0, $"rubble exited with {exit}:\n{output}");
        // Exactly one request, and a GET: a second fetch or a POST to this server would fail here.
        Assert.Equal(["GET"], server.Methods);
        var log = File.ReadAllText(Path.Combine(data, "rubble.log"));
        Assert.Contains("fetch success! variable: fullScreen_ad_minimum_interval, value: 45, type Long", log);
        var events = EventNames(data);
        // With app_open proved to be the first event, finding ClickBomb anywhere in the list is
        // enough to show that it came later.
        if (enabled)
        {
            Assert.Equal("app_open", events.FirstOrDefault());
            Assert.Contains("ClickBomb", events);
        }
        else
        {
            Assert.Empty(events);
            Assert.Contains("Disabled in settings", log);
        }
        var mediation = SdkRecords.Mediation();
        foreach (var secret in new[] { SdkRecords.Attribution().solarAppKey, mediation.max_sdk_key, mediation.google_app_id })
            Assert.DoesNotContain(secret, log);
    }

    [Fact]
    public void A_long_event_name_arrives_cut_and_a_forced_crash_leaves_one_report_and_a_log_line()
    {
        using var server = new LoopbackServer { Text = """{"debug_log_level": 3}""" };
        var data = Data("crash", $$$"""{"remoteConfig": {"url": "{{{server.Url}}}"}}""");
        var longName = "a_forty_five_character_event_name_for_the_cut";
        Assert.Equal(45, longName.Length);
        string? token = null;
        // The hook is called with the frame number. Frame 120 sends the event and subscribes to
        // the token, frame 150 throws; both lie below the limit of 400 frames, so the crash comes
        // before the run would end by itself.
        AppRun.AfterFrame = frame =>
        {
            if (frame == 120)
            {
                VantorSDK.Tracking_AddEvent(longName, null);
                SdkStartup.Services!.Messaging.TokenReceived += t => token = t;
            }
            if (frame == 150)
                throw new InvalidOperationException("forced crash of the crash-report test");
        };
        try
        {
            var options = new AppOptions { Headless = true, Scene = "1", Frames = 400, DataDirectory = data };
            // Assert.Throws needs this exact exception type, so Execute has to let the exception
            // out after reporting it.
            var thrown = Assert.Throws<InvalidOperationException>(() => AppRun.Execute(options, TextWriter.Null, TextWriter.Null));
            Assert.Equal("forced crash of the crash-report test", thrown.Message);
        }
        finally
        {
            // The hook is static and would throw again at frame 150 of a later run in this process
            // if it stayed set.
            AppRun.AfterFrame = null;
        }

        // Compares whole names: the 45 characters must arrive as the first 40, ending in
        // "_for_th". A name cut at 39 or left whole would not match.
        Assert.Contains(longName[..40], EventNames(data));
        var reports = Directory.GetFiles(Path.Combine(data, "crashes"));
        Assert.Single(reports);
        var report = File.ReadAllText(reports[0]);
        Assert.Contains("System.InvalidOperationException", report);
        Assert.Contains("forced crash of the crash-report test", report);
        var log = File.ReadAllLines(Path.Combine(data, "rubble.log"));
        Assert.Single(log, l => l.Contains("Crash report written to " + reports[0], StringComparison.Ordinal));
        // Must hold before the next check, which would otherwise have no token to search for.
        Assert.NotNull(token);
        Assert.DoesNotContain(log, l => l.Contains(token!, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
