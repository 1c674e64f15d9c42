using Rubble.Engine.Timing;
using Vantor.Modules.Common;

namespace Vantor.Modules.Savegame;

// The reconciliation and the slot's three operations.
public sealed partial class CloudSaveManager
{
    /// <summary>
    /// Start-up reconciliation. A load that fails is not an empty slot: it changes nothing on either side. The
    /// account id is stored only once its files have been reconciled, so an interrupted run tries again next time.
    /// </summary>
    public async Task SyncWithCloud()
    {
        if (!SDKManager.Instance.GooglePlayGames_IsAuthenticated())
            return;
        VantorSDK.Log("Start!");
        _isCloudSynced = false;
        State = CloudSyncState.Syncing;
        var cloudUserId = SDKManager.Instance.GooglePlayGames_GetUserId() ?? "";
        var localUserId = PlayerDataCache.GetData(_CLOUD_USER_ID_KEY) ?? "";
        var (loaded, cloudData) = await LoadSlot();
        VantorSDK.Log($"cloudUserId: {cloudUserId}, localUserId: {localUserId}, cloudData is {(cloudData is null ? "null" : "not null")}");
        if (!loaded)
        {
            VantorSDK.LogWarning("Cloud load failed; local files and the cloud slot stay as they are");
            State = CloudSyncState.NotSynced;
            return;
        }

        if (cloudUserId != localUserId)
        {
            if (localUserId.Length > 0)
                await TakeOverFromAnotherAccount(cloudData);
            else if (cloudData is not null)
                await ChooseByPlayedTime(cloudData);
            else
                await CloudSave();
            PlayerDataCache.SetData(_CLOUD_USER_ID_KEY, cloudUserId);
            await PlayerDataCache.Save();
            await BackOnMainThread();
        }
        else if (cloudData is not null)
        {
            await ChooseByPlayedTime(cloudData);
        }
        else
        {
            State = CloudSyncState.NotSynced;
            return;
        }
        _isCloudSynced = true;
        State = CloudSyncState.Synced;
        VantorSDK.Log("End!");
    }

    // The local files belong to another account: the cloud's copy replaces them, or nothing does.
    private async Task TakeOverFromAnotherAccount(byte[]? cloudData)
    {
        var local = LocalSaveManager.Instance;
        if (cloudData is not null)
        {
            var (files, _) = await DataPacker.UnpackUploadedData(cloudData);
            await local.SaveAllData(files);
        }
        else
        {
            await local.DeleteAll(keepCache: true);
        }
        await BackOnMainThread();
        await local.UpdateDataAfterCloudSynced();
        await BackOnMainThread();
    }

    private async Task ChooseByPlayedTime(byte[] cloudData)
    {
        var (files, cloudTime) = await DataPacker.UnpackUploadedData(cloudData);
        await BackOnMainThread();
        var localTime = PlayerDataCache.GetData<double>(LocalSaveManager.PLAYED_TIME_KEY, 0);
        VantorSDK.Log($"Local play time: {Rounded(localTime)}ms, Cloud play time: {Rounded(cloudTime)}ms");
        if (cloudTime < localTime)
        {
            VantorSDK.Log("Local is newer, pushing to cloud...");
            await CloudSave();
            return;
        }
        VantorSDK.Log("Cloud is newer, pulling to local...");
        var local = LocalSaveManager.Instance;
        await local.SaveAllData(files);
        await BackOnMainThread();
        await local.UpdateDataAfterCloudSynced();
        await BackOnMainThread();
    }

    /// <summary>Uploads the local files; ends once the upload is handed to the service.</summary>
    public async Task CloudSave()
    {
        if (!SDKManager.Instance.GooglePlayGames_IsAuthenticated())
            return;
        var local = LocalSaveManager.Instance;
        var playedTime = local.TotalPlayedTime;
        var files = await local.LoadAllData();
        var package = await DataPacker.PackUploadedData(files, playedTime);
        await BackOnMainThread();
        // The packing outlived this component (the run ended): nothing to hand over.
        if (!Rubble.Engine.Core.SceneObject.Exists(SceneObject))
            return;
        SDKManager.Instance.GooglePlayGames_CloudSave(_CLOUD_SAVE_KEY, package, playedTime, success =>
        {
            VantorSDK.Log($"Result: {success}");
            if (success)
                _lastSyncTime = Time.RealTimeSinceStartup;
        });
    }

    /// <summary>The package in the slot; none when the slot is empty or the load failed.</summary>
    public async Task<byte[]?> CloudLoad() => (await LoadSlot()).Data;

    public async Task<bool> CloudDelete()
    {
        if (!SDKManager.Instance.GooglePlayGames_IsAuthenticated())
            return false;
        var done = new TaskCompletionSource<bool>();
        SDKManager.Instance.GooglePlayGames_DeleteSave(_CLOUD_SAVE_KEY, success => done.TrySetResult(success));
        return await done.Task;
    }

    private async Task<(bool Loaded, byte[]? Data)> LoadSlot()
    {
        if (!SDKManager.Instance.GooglePlayGames_IsAuthenticated())
            return (false, null);
        var done = new TaskCompletionSource<(bool, byte[]?)>();
        SDKManager.Instance.GooglePlayGames_CloudLoad(_CLOUD_SAVE_KEY, (success, data) =>
        {
            VantorSDK.Log($"Result: {success}");
            done.TrySetResult((success, success ? data : null));
        });
        return await done.Task;
    }

    // Worker-thread file work resumes wherever it finished; records and the cache are only touched on the main thread.
    private static Task BackOnMainThread() => EventExecutor.RunOnMainThread(() => true);
}
