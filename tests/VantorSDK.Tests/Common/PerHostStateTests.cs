/*
 * Sets static SDK members on one test host, creates a second host and checks that it sees defaults
 * while the first keeps its values. Creating a rig makes its host the current one, so statements
 * act on the first host until the second is created, and on the second afterwards. Host.Enter
 * switches back to the first for the length of a using block. The last test covers log masking on
 * a thread that has no host.
 */
using Rubble.Platform.Store;
using Rubble.Testing;
using Vantor.Modules.Common;
using Vantor.Modules.Mediations;
using Vantor.Modules.Mediations.Applovin;
using Vantor.Modules.Savegame;
using Vantor.Modules.Utilities;
using Vantor.Tests.Helpers;
using Vantor.Tests.Mediations;

namespace Vantor.Tests.Common;

/// <summary>What the SDK keeps belongs to the host it was set on: a new host starts clean, with nothing to reset.</summary>
public sealed class PerHostStateTests
{
    /// <summary>
    /// An empty type that nothing else registers, so finding it in the registry can only be this
    /// test's doing.
    /// </summary>
    private sealed class MarkerService;

    [Fact]
    public void What_one_host_sets_in_the_sdk_a_second_host_does_not_see_and_the_first_keeps()
    {
        using var first = TestRig.WithScenes();
        var ran = new List<string>();
        SaveGameUtil.SetSaveFormat(SerializationFormat.CompressedJson);
        PlayerDataCache.SetData("owner", "first");
        SDKTypeRegistry.Register(typeof(MarkerService));
        var device = new FakeDevice();
        Utilities.Bridge = device;
        _ = EventExecutor.Instance;
        // Queued but not run yet: the first host gets no frame until the second has had its own,
        // so an action leaking across would show up in the list.
        EventExecutor.ExecuteInUpdate(() => ran.Add("first"));

        using var second = TestRig.WithScenes();
        _ = EventExecutor.Instance;
        second.RunFrames(2);

        Assert.Equal(SerializationFormat.Json, SaveGameUtil.SaveFormat);
        Assert.False(PlayerDataCache.HasKey("owner"));
        Assert.DoesNotContain(typeof(MarkerService), SDKTypeRegistry.Types);
        Assert.IsType<DesktopDeviceBridge>(Utilities.Bridge);
        Assert.Empty(ran);

        // Frames run on the first rig outside Enter still execute the work queued on it, which the
        // last assertion confirms.
        first.RunFrames(2);
        using (first.Host.Enter())
        {
            Assert.Equal(SerializationFormat.CompressedJson, SaveGameUtil.SaveFormat);
            Assert.Equal("first", PlayerDataCache.GetData("owner"));
            Assert.Contains(typeof(MarkerService), SDKTypeRegistry.Types);
            Assert.Same(device, Utilities.Bridge);
        }
        Assert.Equal(["first"], ran);
    }

    [Fact]
    public void Static_events_flags_hooks_and_log_secrets_belong_to_the_host_they_were_set_on()
    {
        using var first = TestRig.WithScenes();
        var heard = new List<string>();
        VantorSDK.OnAdClose += _ => heard.Add("first");
        MediationManager.EvOnAdHidden += _ => heard.Add("first hidden");
        MediationManager.IsSkipResumeAd = true;
        MaxPlatform.Library = new ScriptedMaxLibrary();
        DesktopAppUpdate.Options = new StoreOptions { UpdateAvailable = true };
        VantorSDK.AddLogSecret("first-host-app-key");

        using var second = TestRig.WithScenes();
        VantorSDK.OnAdClose += _ => heard.Add("second");
        // Raised while the second host is current, so only the handler added after its creation
        // may hear it.
        VantorSDK.OnAdCloseInvoke(AdType.Interstitial);

        Assert.Equal(["second"], heard);
        Assert.False(MediationManager.IsSkipResumeAd);
        Assert.Null(MaxPlatform.Library);
        Assert.False(DesktopAppUpdate.Options.UpdateAvailable);
        // The second host was never given this secret and leaves the text unmasked; under the
        // first host the same text keeps four characters and becomes "firs***".
        Assert.Equal("first-host-app-key", LogSecrets.Mask("first-host-app-key"));

        using (first.Host.Enter())
        {
            VantorSDK.OnAdCloseInvoke(AdType.Interstitial);
            Assert.True(MediationManager.IsSkipResumeAd);
            Assert.NotNull(MaxPlatform.Library);
            Assert.True(DesktopAppUpdate.Options.UpdateAvailable);
            Assert.Equal("firs***", LogSecrets.Mask("first-host-app-key"));
        }
        Assert.Equal(["second", "first"], heard);
    }

    [Fact]
    public void A_line_logged_where_no_host_runs_is_masked_with_every_hosts_secrets()
    {
        // The using statement ends with this one call, so the host is already disposed when the
        // text is masked below, and its secret must still count.
        using (TestRig.WithScenes())
            VantorSDK.AddLogSecret("key-given-to-a-host");

        string? masked = null;
        // A new thread normally inherits the caller's ExecutionContext with its async-local
        // values. Suppressing the flow makes it start without them, so no current host can come
        // along.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => masked = LogSecrets.Mask("token key-given-to-a-host"));
            thread.Start();
            thread.Join();
        }
        Assert.Equal("token key-***", masked);
    }
}
