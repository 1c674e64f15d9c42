/*
 * Follows analytics events from VantorSDK.Tracking_AddEvent to the JSON lines file in the host's
 * data folder. Started begins the SDK start, but the manager is ready only some frames later, so
 * events sent in between are queued and written once it initializes. Events reads the file back to
 * check order, names and parameter kinds. The last two tests keep analytics from starting, by a
 * setting and by a failed dependency status, and check that nothing is written or that the queue
 * stays bounded.
 */
using System.Text.Json;
using Rubble.Platform.Analytics;
using Vantor.Modules.Firebase.Scripts;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Firebase;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Reads the whole file anew on each call and gives an empty list while nothing has been
    /// written. Clone detaches the parameters from their JsonDocument, so they stay usable on their
    /// own.
    /// </summary>
    private static List<(string Name, JsonElement Parameters)> Events(FirebaseRig rig) =>
        JsonLinesAnalyticsClient.ReadAll(rig.Sdk.DataDir)
            .Select(d => (d.RootElement.GetProperty("name").GetString()!, d.RootElement.GetProperty("parameters").Clone()))
            .ToList();

    /// <summary>
    /// Returns before initialization has finished, which is what lets a test send early events. The
    /// caller disposes the rig.
    /// </summary>
    private static FirebaseRig Started(string settings = "{}")
    {
        var rig = new FirebaseRig(settings);
        rig.Start();
        return rig;
    }

    [Fact]
    public void Events_sent_before_the_start_go_out_first_then_app_open_then_the_rest_with_names_cut_to_40()
    {
        using var rig = Started();
        var longName = new string('e', 45);
        VantorSDK.Tracking_AddEvent("Godzilla", null);
        VantorSDK.Tracking_AddEvent(longName, null);
        // Both events are still waiting in memory; nothing reaches the file before initialization.
        Assert.Empty(Events(rig));

        Assert.True(rig.RunUntil(() => FirebaseAnalyticManager.Instance.Initialized));
        VantorSDK.Tracking_AddEvent("KingKong", null);

        // The 45-character name comes out as its first 40 characters. The queue is flushed before
        // app_open is logged, so early events keep their place.
        Assert.Equal(["Godzilla", longName[..40], "app_open", "KingKong"], Events(rig).Select(e => e.Name));
        Assert.All(JsonLinesAnalyticsClient.ReadAll(rig.Sdk.DataDir),
            d => Assert.True(d.RootElement.GetProperty("time").TryGetDateTimeOffset(out _)));
    }

    [Fact]
    public void Parameters_keep_their_kinds_and_unsupported_ones_are_dropped_with_a_warning()
    {
        using var rig = Started();
        Assert.True(rig.RunUntil(() => FirebaseAnalyticManager.Instance.Initialized));
        // Seven parameters of supported kinds, then a Boolean and a null that are not.
        VantorSDK.Tracking_AddEvent("ad_impression", [
            new AnalyticParameter("text", "max"),
            new AnalyticParameter("int", 7),
            new AnalyticParameter("ulong", 9UL),
            new AnalyticParameter("float", 0.5f),
            new AnalyticParameter("decimal", 1.25m),
            new AnalyticParameter("map", new Dictionary<string, object> { ["k"] = "v" }),
            new AnalyticParameter("maps", new List<IDictionary<string, object>> { new Dictionary<string, object> { ["n"] = 1 } }),
            new AnalyticParameter("flag", true),
            new AnalyticParameter("missing", null),
        ]);

        // Whole numbers come back as integers; float and decimal come back as doubles. 0.5 and
        // 1.25 are exact in binary, so they compare equal without a tolerance.
        var parameters = Events(rig).Single(e => e.Name == "ad_impression").Parameters;
        Assert.Equal("max", parameters.GetProperty("text").GetString());
        Assert.Equal(7, parameters.GetProperty("int").GetInt64());
        Assert.Equal(9, parameters.GetProperty("ulong").GetInt64());
        Assert.Equal(0.5, parameters.GetProperty("float").GetDouble());
        Assert.Equal(1.25, parameters.GetProperty("decimal").GetDouble());
        Assert.Equal("v", parameters.GetProperty("map").GetProperty("k").GetString());
        Assert.Equal(1, parameters.GetProperty("maps")[0].GetProperty("n").GetInt32());
        // Only the parameter is dropped; the event is still written with the others.
        Assert.False(parameters.TryGetProperty("flag", out _));
        Assert.False(parameters.TryGetProperty("missing", out _));
        Assert.Equal(1, SdkHost.CountLines("Unsupported parameter type: Boolean for flag"));
        Assert.Equal(1, SdkHost.CountLines("Unsupported parameter type: null for missing"));
    }

    [Fact]
    public void Disabled_analytics_reports_so_and_never_writes_an_event()
    {
        using var rig = Started("""{"analytics": {"enabled": false}}""");
        var results = new List<(bool, string)>();
        var manager = FirebaseAnalyticManager.Instance;
        VantorSDK.Tracking_AddEvent("before", null);
        rig.RunFrames(30);
        // The callback runs inside this call, since the result is checked without another frame.
        // The event before it and the one after it must both leave the file uncreated.
        manager.Initialize((ok, message) => results.Add((ok, message)), new() { ["firebaseAnalyticsEnabled"] = false });
        VantorSDK.Tracking_AddEvent("after", null);

        Assert.Equal([(false, "Disabled in settings")], results);
        Assert.False(manager.Initialized);
        Assert.False(File.Exists(rig.Sdk.PathOf(JsonLinesAnalyticsClient.FileName)));
    }

    [Fact]
    public void Without_a_start_the_queue_keeps_the_newest_thousand_and_warns_once()
    {
        // This dependency status makes the Firebase start fail, so the queue is never flushed.
        using var rig = new FirebaseRig("""{"analytics": {"dependencyStatus": "UnavailableMissing"}}""");
        rig.Start();
        // 1005 events pass the thousand by five. The count must stay at the limit, and five
        // overflows must log one warning rather than five.
        for (var i = 0; i < 1005; i++)
            VantorSDK.Tracking_AddEvent("e" + i, null);
        Assert.True(rig.RunUntil(() => rig.FirebaseResult is not null));

        Assert.Equal((false, "UnavailableMissing"), rig.FirebaseResult);
        Assert.Equal(FirebaseAnalyticManager.MaxQueuedEvents, FirebaseAnalyticManager.Instance.QueuedCount);
        Assert.Equal(1, SdkHost.CountLines("events waiting, the oldest are dropped"));
        Assert.False(FirebaseRemoteConfigManager.Instance.Initialized);
    }
}
