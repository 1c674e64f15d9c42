/*
 * Runs the cloud save component's start-up sync and its later uploads against a temporary folder
 * that plays the service. Device builds a host with a chosen local record, played time and
 * account. PutInSlot plants a package in the slot, and StartAndFinish starts the SDK and pumps
 * frames until the cloud component reports. LocalLevel and SlotLevel then show which side won,
 * since the two sides are given different levels. Device must run before PutInSlot and SlotLevel,
 * because both use SaveGameUtil and so the current host's data folder and save format.
 */
using Rubble.Platform.Cloud;
using Vantor.Modules.Common;
using Vantor.Modules.Common.Settings;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;
using Vantor.Tests.Savegame;

namespace Vantor.Tests.Cloud;

/// <summary>
/// The start-up reconciliation and uploads against the desktop saved-games slots, one shared cloud folder standing
/// for the service and one data folder per device.
/// </summary>
public sealed class CloudSyncTests : IDisposable
{
    private static readonly Type[] Components = [typeof(LocalSaveManager), typeof(CloudSaveManager), typeof(DesktopPlayGames)];
    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh GUID keeps tests from seeing each
    /// other's slots. Nothing creates the folder here; the first write to a slot does.
    /// </summary>
    private readonly string _cloud = Path.Combine(Path.GetTempPath(), "vantor-cloud", Guid.NewGuid().ToString("N"));
    private SdkHost? _device;

    public void Dispose()
    {
        // The host goes first so that it has stopped before its cloud folder is deleted.
        // DirectoryNotFoundException is an IOException, so a test that never wrote to the cloud
        // passes through here too.
        _device?.Dispose();
        try { Directory.Delete(_cloud, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// One file per user, so "p1" and "p2" have separate slots. The path has to match the one
    /// FolderCloudSlots uses, as the tests plant and read packages here behind its back.
    /// </summary>
    private string SlotFile(string user = "p1") => Path.Combine(_cloud, user, CloudSaveManager._CLOUD_SAVE_KEY);

    /// <summary>A device: its data folder with the given local state, signed in as the user, not started yet.</summary>
    private SdkHost Device(string user = "p1", double localPlayedMs = 0, string? localUser = null, int? localLevel = null,
        bool failLoad = false, bool failSave = false)
    {
        // One device exists at a time. Disposing the earlier one leaves the cloud folder in place,
        // which is how a second device can find what the first uploaded.
        _device?.Dispose();
        var device = _device = new SdkHost(Components);
        // Written in the format start-up will read them in.
        SaveGameUtil.SetSaveFormat(new CommonSettings().SaveGameFormat);
        // Without a level no record is written, and the device starts with no progress of its own.
        if (localLevel is { } level)
        {
            SaveGameUtil.Save(new SaveRecord { level = level }, "saves/progress");
            // The record must be on disk before start-up looks for it, so pending writes are
            // waited for.
            SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        }
        // Start-up reads the cache from its file, so the device's state goes there.
        PlayerDataCache.SetData(LocalSaveManager.PLAYED_TIME_KEY, localPlayedMs);
        // A null user leaves the key out, which stands for a device that has not synced with any
        // account yet.
        if (localUser is not null)
            PlayerDataCache.SetData(CloudSaveManager._CLOUD_USER_ID_KEY, localUser);
        device.Await(PlayerDataCache.Save());
        DesktopPlayGames.Slots = new FolderCloudSlots(
            new CloudOptions { Folder = _cloud, UserId = user, FailLoad = failLoad, FailSave = failSave }, device.DataDir);
        return device;
    }

    /// <summary>A package in the slot as another device would have uploaded it (the record in this save format).</summary>
    private void PutInSlot(double playedMs, int level, string user = "p1")
    {
        // Saving through the current host gives bytes in its own save format. The temporary file
        // is then deleted, so the device keeps only its own record.
        SaveGameUtil.Save(new SaveRecord { level = level }, "from-elsewhere");
        var path = SaveGameUtil.GetFullPath("from-elsewhere");
        var record = File.ReadAllBytes(path);
        File.Delete(path);
        Directory.CreateDirectory(Path.GetDirectoryName(SlotFile(user))!);
        // The entry name "progress" is the local record "saves/progress" without its folder;
        // SlotLevel looks it up by the same name.
        File.WriteAllBytes(SlotFile(user), DataPacker.Pack(new() { ["progress"] = record }, playedMs));
    }

    /// <summary>
    /// Returns once the cloud component has reported and its file work has settled. The report
    /// arrives only through a static event, so the handler is attached before StartSdk and removed
    /// in the finally block even when an assertion fails.
    /// </summary>
    private (SDKManager Manager, string Report) StartAndFinish(SdkHost device)
    {
        string? report = null;
        void Record(ComponentID id, bool ok, string message)
        {
            if (id == ComponentID.CloudSave) report = message;
        }
        SDKManager.OnSDKComponentInitialized += Record;
        try
        {
            var manager = device.StartSdk();
            // 60 * 8 frames are 8 s of game time, enough to outlast the 6 s start-up window.
            Assert.True(RunPaced(device, () => report is not null, 60 * 8, slowly: true), "the cloud component never reported");
            // The report can come before the last saves are written. The delay, the wait for
            // writes and five more frames let them land before a test reads either side.
            device.Await(Task.Delay(50));
            SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
            device.RunFrames(5);
            return (manager, report!);
        }
        finally
        {
            SDKManager.OnSDKComponentInitialized -= Record;
        }
    }

    /// <summary>
    /// Frames with real time between them, more while a sync runs and, when asked, through the whole start-up
    /// window: the slots and the save files are read on workers, and an unpaced headless run would close the 6 s
    /// window long before a busy disk answers.
    /// </summary>
    private static bool RunPaced(SdkHost device, Func<bool> condition, int maxFrames, bool slowly = false)
    {
        // The condition is tested before each frame, so one that already holds costs no frame; the
        // final return tests it once more to count the last frame.
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            device.RunFrames(1);
            // IsInstantiated is asked first so that polling does not reach for Instance before the
            // manager exists.
            var syncing = CloudSaveManager.IsInstantiated && CloudSaveManager.Instance.State == CloudSyncState.Syncing;
            Thread.Sleep(syncing ? 20 : slowly ? 10 : 1);
        }
        return condition();
    }

    private int LocalLevel(SdkHost device) => device.Await(VantorSDK.SaveGame_LoadData<SaveRecord>("progress")).level;

    /// <summary>
    /// The reverse of PutInSlot: unpacks the slot, writes the record into the current device's
    /// folder and loads it from there. It throws if the slot is missing or holds no "progress"
    /// entry.
    /// </summary>
    private int SlotLevel(string user = "p1")
    {
        var (files, _) = DataPacker.Unpack(File.ReadAllBytes(SlotFile(user)));
        File.WriteAllBytes(SaveGameUtil.GetFullPath("from-slot"), files["progress"]);
        return SaveGameUtil.Load<SaveRecord>("from-slot")!.level;
    }

    /// <summary>
    /// The local record has level 1 and the slot level 2, so the level names the winner. 5000
    /// against 4000 keeps 1 and pushes it; the tie at 5000 goes to the cloud and gives 2, as does
    /// 1000 against 4000.
    /// </summary>
    [Theory]
    [InlineData(5000, 4000, "Local is newer, pushing to cloud...", 1)]
    [InlineData(5000, 5000, "Cloud is newer, pulling to local...", 2)]
    [InlineData(1000, 4000, "Cloud is newer, pulling to local...", 2)]
    public void The_larger_played_time_wins_at_start_up(double localMs, double cloudMs, string line, int expectedLevel)
    {
        var device = Device(localPlayedMs: localMs, localUser: "p1", localLevel: 1);
        PutInSlot(cloudMs, level: 2);

        var (_, report) = StartAndFinish(device);

        Assert.Equal("Cloud synced True", report);
        Assert.Equal(1, SdkHost.CountLines(line));
        Assert.Equal(1, SdkHost.CountLines($"Local play time: {localMs:0}ms, Cloud play time: {cloudMs:0}ms"));
        Assert.Equal(expectedLevel, LocalLevel(device));
        // Both sides must end on the same level, so a push has to have overwritten the slot as
        // well.
        Assert.Equal(expectedLevel, SlotLevel());
    }

    [Fact]
    public void Progress_made_on_one_device_reaches_a_second_device_of_the_same_player()
    {
        // No account is cached and the slot is empty. Here the upload follows within about a
        // second of start-up, unlike a device already tied to the account, which waits for the
        // periodic tick.
        var first = Device(localPlayedMs: 0, localLevel: 9);
        StartAndFinish(first);
        first.RunFrames(60);
        Assert.Equal(9, SlotLevel());

        // This device has no record, no account and no played time, so level 9 can only have come
        // from the slot.
        var second = Device(localPlayedMs: 0);
        var (_, report) = StartAndFinish(second);

        Assert.Equal("Cloud synced True", report);
        Assert.Equal(9, LocalLevel(second));
        Assert.Equal("p1", PlayerDataCache.GetData(CloudSaveManager._CLOUD_USER_ID_KEY));
    }

    [Fact]
    public void A_failed_load_is_not_an_empty_slot_it_deletes_nothing_uploads_nothing_and_stores_no_account()
    {
        // The account differs and the local time is larger, so treating the failed load as an
        // empty slot would reset the local record, as in the second-account test below.
        var device = Device(localPlayedMs: 9000, localUser: "other", localLevel: 1, failLoad: true);
        PutInSlot(100, level: 2);
        var before = File.ReadAllBytes(SlotFile());

        var (_, report) = StartAndFinish(device);

        Assert.Equal("Cloud synced False", report);
        Assert.Equal(1, LocalLevel(device));
        Assert.Equal(before, File.ReadAllBytes(SlotFile()));
        Assert.Equal("other", PlayerDataCache.GetData(CloudSaveManager._CLOUD_USER_ID_KEY));
    }

    [Fact]
    public void A_second_account_with_an_empty_slot_resets_the_local_records()
    {
        // The level and the 9000 ms belong to p1. They must neither stay on the device nor be
        // uploaded to p2, hence the default level 0 and the missing slot file.
        var device = Device(user: "p2", localPlayedMs: 9000, localUser: "p1", localLevel: 4);

        var (_, report) = StartAndFinish(device);

        Assert.Equal("Cloud synced True", report);
        Assert.Equal(0, LocalLevel(device));
        Assert.False(File.Exists(SlotFile("p2")));
        Assert.Equal("p2", PlayerDataCache.GetData(CloudSaveManager._CLOUD_USER_ID_KEY));
    }

    [Fact]
    public void A_damaged_package_leaves_the_local_files_untouched()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SlotFile())!);
        // Forty zero bytes are long enough for the 12-byte trailer, but its index length reads 0,
        // so there is no index to parse.
        File.WriteAllBytes(SlotFile(), new byte[40]);
        var device = Device(localPlayedMs: 10, localUser: "p1", localLevel: 3);

        var (_, report) = StartAndFinish(device);

        Assert.Equal("Cloud synced False", report);
        Assert.Equal(3, LocalLevel(device));
        Assert.Equal(CloudSyncState.NotSynced, CloudSaveManager.Instance.State);
    }

    [Fact]
    public void Same_account_with_an_empty_slot_uploads_first_at_the_periodic_tick_and_a_double_focus_loss_uploads_once()
    {
        var device = Device(localUser: "p1", localLevel: 5);

        var (_, report) = StartAndFinish(device);
        Assert.Equal("Cloud synced False", report);
        Assert.False(File.Exists(SlotFile()));

        // 50 s at 60 frames a second. With the 8 s that start-up may have used this is at most
        // about 58 s, still short of the 61 s tick.
        device.RunFrames(60 * 50);
        Assert.False(File.Exists(SlotFile()), "an upload before the 61 s tick");
        Assert.True(RunPaced(device, () => File.Exists(SlotFile()), 60 * 40), "no upload at the 61 s tick");
        Assert.Equal(1, SdkHost.CountLines("Uploading..."));

        device.RunFrames(60 * 61);
        // Counts are taken as a baseline here, because periodic uploads during the frames above
        // can add lines too.
        var uploads = SdkHost.CountLines("Uploading...");
        var results = SdkHost.CountLines("Result: True");
        var cloud = CloudSaveManager.Instance;
        cloud.OnFocusChanged(false);
        cloud.OnFocusChanged(false);
        // No frame has run since the two calls, so the upload begins inside OnFocusChanged and the
        // second call adds none while it is pending.
        Assert.Equal(uploads + 1, SdkHost.CountLines("Uploading..."));
        // Paced on the wall clock: a busy machine can take well over a second to pack and write the upload.
        Assert.True(RunPaced(device, () => SdkHost.CountLines("Result: True") > results, 60 * 20, slowly: true), "the focus-loss upload never finished");
    }
}
