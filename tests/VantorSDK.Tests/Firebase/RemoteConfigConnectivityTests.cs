/*
 * Checks how remote config fetching follows the network state, with a loopback server counting
 * requests and SwitchableInternet turning connectivity on and off. The expected count grows step
 * by step through the one test, so its order matters. It goes from nothing while offline, to a
 * full cycle of tries, to single requests on later returns.
 */
using Vantor.Modules.Firebase.Scripts;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Firebase;

public sealed class RemoteConfigConnectivityTests
{
    private static readonly Type[] Components = [typeof(Vantor.Modules.Firebase.Scripts.FirebaseManager), typeof(SwitchableInternet)];

    [Fact]
    public void Offline_nothing_is_asked_and_a_return_of_connectivity_asks_once_more_without_new_retries()
    {
        using var server = new LoopbackServer { Status = 500 };
        using var rig = new FirebaseRig($$$"""{"remoteConfig": {"url": "{{{server.Url}}}"}}""", components: Components);
        var internet = SwitchableInternet.Instance;
        // Must be off before Start, or the first fetch could go out.
        internet.Set(false);
        rig.Start();
        rig.RunFrames(60);
        Assert.Empty(server.Methods);

        internet.Set(true);
        Assert.True(rig.RunUntil(() => rig.RemoteConfig.FetchState == RemoteConfigFetchState.GaveUp));
        // Status 500 fails each request, so a cycle uses up its three attempts.
        Assert.Equal(3, server.Methods.Count);

        internet.Set(false);
        internet.Set(true);
        rig.RunFrames(120);
        // Three plus one: the returning connection gets a single try, and its failure starts no
        // new series.
        Assert.Equal(4, server.Methods.Count);

        server.Status = 200;
        server.Text = """{"interval": 12}""";
        internet.Set(false);
        internet.Set(true);
        Assert.True(rig.RunUntil(() => rig.RemoteConfig.IsRemoteDataFetched));
        internet.Set(false);
        internet.Set(true);
        rig.RunFrames(60);
        // The fifth request succeeded, so another return of connectivity asks for nothing.
        Assert.Equal(5, server.Methods.Count);
        Assert.Equal(12, rig.RemoteConfig.GetData<int>("interval"));
    }
}
