using Vantor.Modules.Common;
using Vantor.Modules.Savegame;

namespace Vantor;

// Player data cache and save games.
public static partial class VantorSDK
{
    public static string? PlayerPrefs_GetData(string key, string? defaultValue = null) =>
        PlayerDataCache.GetData(key, defaultValue);

    public static T? PlayerPrefs_GetData<T>(string key, T? defaultValue = default) =>
        PlayerDataCache.GetData(key, defaultValue);

    public static void PlayerPrefs_SetData(string key, string? value) => PlayerDataCache.SetData(key, value);

    public static void PlayerPrefs_SetData<T>(string key, T value) => PlayerDataCache.SetData(key, value);

    public static void PlayerPrefs_Save() => PlayerDataCache.Save();

    public static void PlayerPrefs_DeleteKey(string key) => PlayerDataCache.DeleteKey(key);

    public static void PlayerPrefs_DeleteAll() => PlayerDataCache.DeleteAllKey();

    public static Task<T> SaveGame_LoadData<T>(string fileName) where T : class, new() =>
        LocalSaveManager.Instance.LoadDataAsync<T>(fileName);

    public static void SaveGame_SaveData<T>(string fileName, T data) => LocalSaveManager.Instance.SaveData(fileName, data);

    public static void SaveGame_SaveAll() => LocalSaveManager.Instance.SaveAll();

    public static Task SaveGame_Delete(string fileName, Action<bool>? onComplete = null) =>
        LocalSaveManager.Instance.Delete(fileName, onComplete);

    /// <summary>Deletes every local save, then the cloud copy when a cloud save manager exists.</summary>
    public static async Task SaveGame_DeleteAll()
    {
        var cloud = SDKServices.Find<ICloudSaveService>();
        await LocalSaveManager.Instance.DeleteAll(false).ConfigureAwait(false);
        if (cloud is not null)
            await (await EventExecutor.RunOnMainThread(cloud.CloudDelete).ConfigureAwait(false)).ConfigureAwait(false);
    }
}
