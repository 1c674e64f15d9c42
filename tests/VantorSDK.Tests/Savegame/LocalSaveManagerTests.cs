/*
 * Runs LocalSaveManager inside a started SDK host and checks its results in the files it leaves on
 * disk. xUnit builds a new instance of the class for each test, so the constructor and Dispose
 * bracket every test with its own host. Tests reach the manager directly or through the static
 * VantorSDK calls, and the host's Await drives asynchronous work to its end. Where a save leaves
 * no record to inspect, the tests count "PlayedTime " log lines instead.
 */
using Rubble.Engine.Timing;
using Vantor.Modules.Savegame;
using Vantor.Tests.Helpers;

namespace Vantor.Tests.Savegame;

public sealed class LocalSaveManagerTests : IDisposable
{
    private readonly SdkHost _sdk = new([typeof(LocalSaveManager)]);
    private readonly LocalSaveManager _manager;

    public LocalSaveManagerTests()
    {
        // The host has to be started and stepped before Instance is read, because the manager
        // under test is the one this host brings up.
        _sdk.StartSdk();
        _sdk.RunFrames(2);
        _manager = LocalSaveManager.Instance;
    }

    public void Dispose() => _sdk.Dispose();

    private SaveRecord? ReadRecord(string name)
    {
        // Saves may still be in progress when the saving call returns, so reading without this
        // wait could find an old file or none.
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        return SaveGameUtil.Load<SaveRecord>("saves/" + name);
    }

    [Fact]
    public void A_missing_record_starts_from_defaults_and_SaveAll_creates_its_file()
    {
        var record = _sdk.Await(VantorSDK.SaveGame_LoadData<SaveRecord>("progress"));
        Assert.Equal(0, record.level);
        // Callers pass the bare name, while the registered key carries the "saves/" prefix.
        Assert.Contains("saves/progress", _manager.RegisteredKeys);

        record.level = 5;
        VantorSDK.SaveGame_SaveAll();

        Assert.Equal(5, ReadRecord("progress")!.level);
        Assert.True(File.Exists(_sdk.PathOf("cache")));
    }

    [Fact]
    public void Saves_write_a_snapshot_so_later_changes_wait_for_the_next_save()
    {
        var record = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("progress"));
        record.scores.Add(1);
        _manager.SaveAll();
        // This runs after SaveAll returns but possibly before its write ends. Finding only [1] on
        // disk shows that the content was captured during the call.
        record.scores.Add(2);

        Assert.Equal([1], ReadRecord("progress")!.scores);
    }

    [Fact]
    public void Loading_a_name_again_registers_the_new_object_only()
    {
        var first = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("progress"));
        var second = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("progress"));
        // Both objects were loaded under one key, but only the second is still registered, so the
        // file gets 2 and this 1 is never written.
        first.level = 1;
        second.level = 2;

        _manager.SaveAll();

        Assert.NotSame(first, second);
        Assert.Equal(2, ReadRecord("progress")!.level);
    }

    [Fact]
    public void SaveData_with_another_object_warns_and_still_writes_it()
    {
        _sdk.Await(_manager.LoadDataAsync<SaveRecord>("progress"));
        _manager.SaveData("progress", new SaveRecord { level = 8 });

        Assert.Equal(1, SdkHost.CountLines("Different instance for saves/progress!"));
        Assert.Equal(8, ReadRecord("progress")!.level);
    }

    [Fact]
    public void Losing_focus_saves_once_until_focus_comes_back()
    {
        var record = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("progress"));
        record.level = 3;
        // Each save logs one such line, so the checks compare against this starting count rather
        // than zero.
        var before = SdkHost.CountLines("PlayedTime ");

        _manager.OnFocusChanged(false);
        _manager.OnFocusChanged(false);
        Assert.Equal(before + 1, SdkHost.CountLines("PlayedTime "));
        Assert.Equal(3, ReadRecord("progress")!.level);

        // Regaining focus arms the save again. The next loss goes through the host, which also
        // proves that the manager listens to its focus changes.
        _manager.OnFocusChanged(true);
        _sdk.Host.SetFocus(false);
        Assert.Equal(before + 2, SdkHost.CountLines("PlayedTime "));
    }

    [Fact]
    public void The_interval_save_runs_every_thirty_seconds_while_focused()
    {
        var before = SdkHost.CountLines("PlayedTime ");
        // Stops half a second short of the interval; one more second reaches 30.5 and crosses the
        // mark exactly once.
        _sdk.Host.RunSeconds(29.5f, 0.25f);
        Assert.Equal(before, SdkHost.CountLines("PlayedTime "));
        _sdk.Host.RunSeconds(1, 0.25f);
        Assert.Equal(before + 1, SdkHost.CountLines("PlayedTime "));
    }

    [Fact]
    public void Played_time_counts_real_time_even_while_the_game_is_paused()
    {
        var start = _manager.TotalPlayedTime;
        Time.TimeScale = 0;
        _sdk.Host.RunSeconds(2, 0.25f);
        // Restored before the assertion, so a failure there can't leave the shared time scale at
        // zero. Two seconds must read as 2000, since played time is in milliseconds.
        Time.TimeScale = 1;
        Assert.Equal(2000, _manager.TotalPlayedTime - start, 1);

        _manager.SaveAll();
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        PlayerDataCache.LoadPlayerRef();
        Assert.Equal(_manager.TotalPlayedTime, PlayerDataCache.GetData<double>(LocalSaveManager.PLAYED_TIME_KEY), 1);
    }

    [Fact]
    public void Delete_answers_whether_there_was_anything_to_delete()
    {
        var answers = new List<bool>();
        _sdk.Await(VantorSDK.SaveGame_Delete("never", answers.Add));

        // Loaded but never saved: being registered is enough for Delete to answer true. The
        // "written" case below is the reverse, with a file but no earlier load.
        _sdk.Await(_manager.LoadDataAsync<SaveRecord>("registered"));
        _sdk.Await(_manager.Delete("registered", answers.Add));

        _manager.SaveData("written", new SaveRecord());
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));
        _sdk.Await(_manager.Delete("written", answers.Add));

        Assert.Equal([false, true, true], answers);
        Assert.False(File.Exists(_sdk.PathOf("saves/written")));
        Assert.Empty(_manager.RegisteredKeys);
    }

    [Fact]
    public void DeleteAll_removes_the_folder_and_forgets_records_unless_asked_to_keep_them()
    {
        _sdk.Await(_manager.LoadDataAsync<SaveRecord>("a"));
        _manager.SaveAll();
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));

        // With keepCache the folder goes but "a" stays registered; the default call afterwards
        // clears the registration too. The "cache" file lies outside the folder and survives both.
        _sdk.Await(_manager.DeleteAll(keepCache: true));
        Assert.False(Directory.Exists(_sdk.PathOf("saves")));
        Assert.Single(_manager.RegisteredKeys);

        _sdk.Await(VantorSDK.SaveGame_DeleteAll());
        Assert.Empty(_manager.RegisteredKeys);
        Assert.True(File.Exists(_sdk.PathOf("cache")));
    }

    [Fact]
    public void Raw_files_round_trip_for_the_cloud()
    {
        var record = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("a"));
        record.level = 4;
        _manager.SaveAll();
        SaveGameUtil.WaitForPendingWrites(TimeSpan.FromSeconds(10));

        var files = _sdk.Await(_manager.LoadAllData());
        // Empties the disk first, so the level 4 read at the end can only come from SaveAllData.
        // The returned keys are bare names, without "saves/".
        _sdk.Await(_manager.DeleteAll(keepCache: true));
        _sdk.Await(_manager.SaveAllData(files));

        Assert.Equal(["a"], files.Keys);
        Assert.Equal(4, ReadRecord("a")!.level);
    }

    [Fact]
    public void Refresh_after_a_cloud_pull_updates_live_records_in_place_and_resets_deleted_ones()
    {
        var kept = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("kept"));
        var gone = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("gone"));
        gone.level = 9;
        gone.scores.Add(1);
        // Writes past the manager, as a cloud pull would. "gone" gets no file, so the refresh must
        // return it to defaults, while both variables keep pointing at the live objects.
        _sdk.Await(SaveGameUtil.SaveAsync("saves/kept", new SaveRecord { level = 6, name = "from cloud" }));
        PlayerDataCache.SetData(LocalSaveManager.PLAYED_TIME_KEY, 1234.0);

        _sdk.Await(_manager.UpdateDataAfterCloudSynced());

        Assert.Equal(6, kept.level);
        Assert.Equal("from cloud", kept.name);
        Assert.Equal(0, gone.level);
        Assert.Empty(gone.scores);
        Assert.InRange(_manager.TotalPlayedTime, 1234.0, 1234.0 + 1000);
        Assert.Equal(1, SdkHost.CountLines("updating keys: saves/kept, saves/gone "));
    }

    [Fact]
    public void Quitting_saves_and_waits_for_the_writes()
    {
        var record = _sdk.Await(_manager.LoadDataAsync<SaveRecord>("progress"));
        record.level = 11;
        var format = SaveGameUtil.SaveFormat;
        // Nothing has called SaveAll, so level 11 reaches the disk only if shutdown itself saves
        // and finishes writing.
        _sdk.Host.Dispose();

        // Read back as a process without a host would, in the format the host wrote.
        SaveGameUtil.SetPersistentDataPath(_sdk.DataDir);
        SaveGameUtil.SetSaveFormat(format);
        try
        {
            Assert.Equal(11, SaveGameUtil.Load<SaveRecord>("saves/progress")!.level);
        }
        finally
        {
            // Path and format are static settings, so they are put back even when the assertion
            // fails; otherwise later tests would inherit them.
            SaveGameUtil.SetPersistentDataPath(null);
            SaveGameUtil.SetSaveFormat(SerializationFormat.Json);
        }
    }
}
