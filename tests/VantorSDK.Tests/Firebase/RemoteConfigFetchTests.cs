/*
 * Covers remote config from the request to the typed read: a first run, failing servers, a cached
 * later run, polling, a file source and reads that fall back to defaults. FirebaseRig starts the
 * SDK with the given settings, and RunUntil pumps frames until a condition holds or the frame
 * limit is reached. Fetched values go into PlayerDataCache, and GetData reads from there or falls
 * back to the declared default. Several expected values, such as 30 for interval, are those
 * defaults, so they show that nothing was fetched.
 */
using Vantor.Modules.Firebase.Scripts;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Firebase;

public sealed class RemoteConfigFetchTests
{
    /// <summary>
    /// The empty title is the one value that must be refused. "45" occurs only once, which the
    /// polling test needs when it replaces that text.
    /// </summary>
    private const string Document =
        """{"debug_log_level": 3, "interval": 45, "ratio": 2.75, "flag": false, "title": "", "layout": {"rows": 5}}""";

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the JSON. With three dollar signs only
    /// triple braces interpolate, so the JSON's own braces stay literal.
    /// </summary>
    private static string Settings(string url, double pollSeconds = 0) =>
        $$$"""{"remoteConfig": {"url": "{{{url}}}", "pollSeconds": {{{pollSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}}}""";

    public sealed class Layout
    {
        public int rows { get; set; }
    }

    [Fact]
    public void A_first_run_waits_for_one_GET_then_caches_every_value_with_its_type()
    {
        using var server = new LoopbackServer { Text = Document.Replace("\"debug_log_level\": 3", "\"debug_log_level\": 2", StringComparison.Ordinal) };
        using var rig = new FirebaseRig(Settings(server.Url));
        var cachedAtCompletion = false;
        // Samples the cache at the moment a component reports, to prove that the values were
        // stored before completion and not just soon after.
        Action<Vantor.Modules.Common.ComponentID, bool, string> probe = (_, _, _) => cachedAtCompletion = PlayerDataCache.HasKey("interval");
        Vantor.Modules.Common.SDKManager.OnSDKComponentInitialized += probe;
        rig.Start();
        var seen = new List<bool>();
        rig.RemoteConfig.OnRemoteConfigFetched += seen.Add;
        // Subscribing calls the handler at once with the current state, so the list already holds
        // false; the fetch then adds a single true.
        Assert.Equal([false], seen);

        Assert.True(rig.RunUntil(() => rig.FirebaseResult is not null), "the Firebase component never completed");
        Assert.Equal((true, "Success"), rig.FirebaseResult);
        Assert.Equal(["GET"], server.Methods);
        Assert.Equal([false, true], seen);
        Vantor.Modules.Common.SDKManager.OnSDKComponentInitialized -= probe;
        Assert.True(cachedAtCompletion, "the first run completed before the fetched values were cached");
        var messages = SdkHost.Messages.ToList();
        // Each value must be logged once with the type it was declared as. The empty title gives
        // an error line instead.
        foreach (var line in new[]
                 {
                     "fetch success! variable: interval, value: 45, type Long",
                     "fetch success! variable: ratio, value: 2.75, type Double",
                     "fetch success! variable: flag, value: False, type Boolean",
                     "fetch success! variable: layout, value: {\"rows\": 5}, type Json",
                     "Fetch error! variable: title, message: string null or empty",
                 })
        {
            Assert.True(messages.Count(m => m.Contains(line, StringComparison.Ordinal)) == 1, $"\"{line}\" not logged once");
        }
        Assert.Equal(1, SdkHost.CountLines("Duplicate remote config name: interval"));

        // The cache holds a double even though the key is declared Long; GetData converts it on
        // each read.
        Assert.Equal(45.0, PlayerDataCache.Data["interval"]);
        Assert.Equal(45, rig.RemoteConfig.GetData<int>("interval"));
        Assert.Equal(2.75, rig.RemoteConfig.GetData<double>("ratio"));
        Assert.False(rig.RemoteConfig.GetData<bool>("flag"));
        // A refused value is not cached, so the read below gives the declared default "hello".
        Assert.False(PlayerDataCache.HasKey("title"));
        Assert.Equal("hello", rig.RemoteConfig.GetData<string>("title"));
        Assert.Equal(5, rig.RemoteConfig.GetData<Layout>("layout")!.rows);
        Assert.Equal(2, VantorSDK.LogLevel);
        Assert.Equal(RemoteConfigFetchState.Fetched, rig.RemoteConfig.FetchState);
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("closed port")]
    [InlineData("2 MiB body")]
    [InlineData("bad JSON")]
    [InlineData("not an object")]
    [InlineData("other scheme")]
    [InlineData("slow answer")]
    public void A_failing_fetch_is_tried_three_times_and_the_first_run_ends_on_the_time_limit(string fault)
    {
        using var server = new LoopbackServer();
        // The URL may be replaced below, so the rig is built only after the switch.
        var url = server.Url;
        switch (fault)
        {
            case "server error": server.Status = 500; break;
            // Nothing listens on this port, so the connection is refused and the server sees no
            // request.
            case "closed port": url = $"http://127.0.0.1:{LoopbackServer.FreePort()}/config.json"; break;
            // Twice the 1,048,576-byte limit on the body.
            case "2 MiB body": server.Text = "{\"interval\": \"" + new string('x', 2 * 1024 * 1024) + "\"}"; break;
            case "bad JSON": server.Text = "{\"interval\": 45,"; break;
            case "not an object": server.Text = "[45]"; break;
            case "other scheme": url = $"ftp://127.0.0.1:{server.Port}/config.json"; break;
            // Three times the 10 s that one attempt is given.
            case "slow answer": server.Delay = TimeSpan.FromSeconds(30); break;
        }
        using var rig = new FirebaseRig(Settings(url));
        rig.Start();

        // The component ends with "timeout" on its own limit, and the fetch cycle may run on after
        // it. That is why a second wait follows before the attempts are counted.
        Assert.True(rig.RunUntil(() => rig.FirebaseResult is not null, 1200), "the Firebase component never completed");
        Assert.Equal((false, "timeout"), rig.FirebaseResult);
        Assert.True(rig.RunUntil(() => rig.RemoteConfig.FetchState == RemoteConfigFetchState.GaveUp, 3000), "the fetch cycle never ended");
        Assert.Equal(3, SdkHost.CountLines(": FetchData"));
        // Three attempts give two retry lines, because the last failure gives up instead.
        Assert.Equal(2, SdkHost.CountLines("OnFetchComplete task Fail, retrying..."));
        // A closed port and a foreign scheme never reach the server. In the other cases the
        // request arrives and it is the answer that fails.
        if (fault is "server error" or "2 MiB body" or "bad JSON" or "not an object" or "slow answer")
            Assert.Equal(3, server.Methods.Count);
        else
            Assert.Empty(server.Methods);
        if (fault == "2 MiB body")
            Assert.Equal(3, SdkHost.CountLines("larger than 1048576 bytes"));
        if (fault == "slow answer")
            Assert.Equal(3, SdkHost.CountLines("no answer within 10 s"));
        Assert.Equal(RemoteConfigFetchState.GaveUp, rig.RemoteConfig.FetchState);
        Assert.Equal(30, rig.RemoteConfig.GetData<int>("interval"));
        // A large body or a parse error must not spill into the log.
        Assert.DoesNotContain(SdkHost.Messages, m => m.Length > 2000);
    }

    [Fact]
    public void A_later_run_starts_at_once_from_the_cached_values_without_a_server()
    {
        // Both rigs use this as their data folder, so the cache written by the first is what the
        // second starts from. The first is disposed before the second is created.
        var folder = Directory.CreateTempSubdirectory("remote-cache-").FullName;
        try
        {
            using (var server = new LoopbackServer { Text = Document })
            using (var first = new FirebaseRig(Settings(server.Url), folder))
            {
                first.Start();
                // A busy machine can let one attempt run out of time; the retries still bring the values in.
                Assert.True(first.RunUntil(() => first.FirebaseResult is not null && PlayerDataCache.HasKey("interval"), 3000),
                    "the first run never cached the fetched values");
            }

            using var second = new FirebaseRig(Settings($"http://127.0.0.1:{LoopbackServer.FreePort()}/config.json"), folder);
            second.Start();
            // Its server refuses every connection: only the cached start completes, and long before any time limit.
            Assert.True(second.RunUntil(() => second.FirebaseResult is not null, 300), "the second run waited for the network");
            Assert.Equal((true, "Success"), second.FirebaseResult);
            Assert.Equal(45, second.RemoteConfig.GetData<int>("interval"));
            // Cached numbers must survive the trip through the file with their fraction intact.
            Assert.Equal(2.75, second.RemoteConfig.GetData<double>("ratio"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Polling_brings_a_changed_document_in_as_a_real_time_update_without_a_new_fetch_event()
    {
        using var server = new LoopbackServer { Text = Document };
        using var rig = new FirebaseRig(Settings(server.Url, pollSeconds: 1));
        rig.Start();
        var seen = new List<bool>();
        rig.RemoteConfig.OnRemoteConfigFetched += seen.Add;
        // The first fetch must be finished before the document changes, or the new value would
        // arrive as that fetch and not as an update.
        Assert.True(rig.RunUntil(() => rig.RemoteConfig.IsRemoteDataFetched));

        server.Text = Document.Replace("45", "60", StringComparison.Ordinal);
        Assert.True(rig.RunUntil(() => rig.RemoteConfig.GetData<int>("interval") == 60, 300),
            $"interval {rig.RemoteConfig.GetData<int>("interval")} after {server.Methods.Count} requests");
        Assert.Equal(1, SdkHost.CountLines("Config updated"));
        // The update changes the value without raising the event again, so the list is the same as
        // after the first fetch.
        Assert.Equal([false, true], seen);

        // A failing poll is logged and the last good value stays.
        server.Status = 500;
        Assert.True(rig.RunUntil(() => SdkHost.CountLines("Error occurred while listening: poll failed") > 0, 300));
        Assert.Equal(60, rig.RemoteConfig.GetData<int>("interval"));
    }

    [Fact]
    public void A_file_document_beside_the_data_is_read_and_a_long_value_is_cut_only_in_the_log()
    {
        using var rig = new FirebaseRig(Settings("file:remote/config.json"));
        var title = new string('t', 5000);
        Directory.CreateDirectory(rig.Sdk.PathOf("remote"));
        // The relative file URL is resolved against the rig's data folder, and the document has to
        // be there before Start.
        File.WriteAllText(rig.Sdk.PathOf("remote/config.json"), $$$"""{"interval": 12, "title": "{{{title}}}"}""");
        rig.Start();

        Assert.True(rig.RunUntil(() => rig.FirebaseResult is not null));
        Assert.Equal((true, "Success"), rig.FirebaseResult);
        Assert.Equal(12, rig.RemoteConfig.GetData<int>("interval"));
        Assert.Equal(title, rig.RemoteConfig.GetData<string>("title"));
        var line = SdkHost.Messages.Single(m => m.Contains("variable: title", StringComparison.Ordinal));
        // The log shows a shortened value with its full length, while GetData returned all 5000
        // characters above.
        Assert.True(line.Length < 400, $"a {line.Length}-character log line");
        Assert.Contains("(5000 characters)", line);
    }

    [Fact]
    public void Typed_reads_fall_back_to_defaults_and_say_why()
    {
        // The rig is never started, so reads see just the declared defaults and what the test puts
        // into the cache.
        using var rig = new FirebaseRig("{}");
        var remote = rig.RemoteConfig;
        PlayerDataCache.SetData("ratio", "not a number");

        Assert.Equal(30, remote.GetData<int>("interval"));
        Assert.Equal(30L, remote.GetData<long>("interval"));
        Assert.Equal("30", remote.GetData<string>("interval"));
        // The cached text does not convert to a number, so the declared 1.5 is used instead.
        Assert.Equal(1.5, remote.GetData<double>("ratio"));
        Assert.True(remote.GetData<bool>("flag"));
        Assert.Equal(AdType.Rewarded, remote.GetData<AdType>("kind"));
        Assert.Equal(2, remote.GetData<Layout>("layout")!.rows);

        // Here the declared default itself cannot be read as a Boolean, so the result is the
        // type's own default, false, and both the bad default and the failed read are logged.
        Assert.False(remote.GetData<bool>("bad_flag"));
        Assert.Equal(1, SdkHost.CountLines("Default value of bad_flag is not in valid format!"));
        Assert.Equal(1, SdkHost.CountLines("GetData invalid data type for bad_flag"));
        // An undeclared name gives the default of the requested type and does not throw.
        Assert.Equal(0, remote.GetData<int>("nope"));
        Assert.Equal(1, SdkHost.CountLines("RemoteConfigData nope not found!"));
        Assert.Equal(0, remote.GetData<int>("title"));
        Assert.Equal(1, SdkHost.CountLines("Type conversion failed for title"));
        PlayerDataCache.SetData("layout", "{broken");
        // Unlike the unreadable ratio, broken cached JSON gives null and not the declared layout
        // with its 2 rows, so callers must be ready for null.
        Assert.Null(remote.GetData<Layout>("layout"));
        Assert.Equal(1, SdkHost.CountLines("JSON deserialization failed: "));
    }
}
