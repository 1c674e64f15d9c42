using Rubble.Testing;
using Vantor.Modules.Common;
using Vantor.Modules.Savegame;
using Vantor.Modules.Utilities;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Common;

/// <summary>What the SDK keeps belongs to the host it was set on: a new host starts clean, with nothing to reset.</summary>
public sealed class PerHostStateTests
{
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
        EventExecutor.ExecuteInUpdate(() => ran.Add("first"));

        using var second = TestRig.WithScenes();
        _ = EventExecutor.Instance;
        second.RunFrames(2);

        Assert.Equal(SerializationFormat.Json, SaveGameUtil.SaveFormat);
        Assert.False(PlayerDataCache.HasKey("owner"));
        Assert.DoesNotContain(typeof(MarkerService), SDKTypeRegistry.Types);
        Assert.IsType<DesktopDeviceBridge>(Utilities.Bridge);
        Assert.Empty(ran);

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
}
