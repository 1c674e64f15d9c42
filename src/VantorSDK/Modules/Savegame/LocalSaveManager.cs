using System.Collections;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Vantor.Modules.Common;
using Vantor.Scripts.Utilities;

namespace Vantor.Modules.Savegame;

/// <summary>
/// Keeps the game's save records, one file per record under "saves/": saved every 30 s while the application has
/// focus, on every focus loss and on quit; counts the played time of this device across runs.
/// </summary>
public sealed class LocalSaveManager : ComponentBase<LocalSaveManager>
{
    public const string _SAVE_FOLDER_NAME = "saves/";
    public const string PLAYED_TIME_KEY = "totalPlayedTime";
    public const float _SAVE_INTERVAL = 30f;

    /// <summary>How long quitting waits for the last writes to reach the disk.</summary>
    private static readonly TimeSpan QuitFlushTimeout = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, object> _saveGame = new(StringComparer.Ordinal);
    private bool _lastFocusState = true;
    private double _totalPlayedTime;

    public override ComponentID ComponentID => ComponentID.LocalSave;

    public override int Order => 0;

    public double TotalPlayedTime => _totalPlayedTime;

    /// <summary>Registered keys ("saves/" + file name), for tools and tests.</summary>
    public IReadOnlyCollection<string> RegisteredKeys => _saveGame.Keys;

    protected override void OnSingletonAwake()
    {
        // Loads finish on workers and come back to the main thread through the executor.
        _ = EventExecutor.Instance;
    }

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        _totalPlayedTime = PlayerDataCache.GetData<double>(PLAYED_TIME_KEY, 0);
        InvokeCompleteCallback(true, $"Success playedTime: {_totalPlayedTime:0}ms !");
        StartRoutine(SaveEveryInterval());
    }

    protected override void Update() => _totalPlayedTime += Time.UnscaledDeltaTime * 1000.0;

    protected override void OnApplicationFocus(bool hasFocus) => OnFocusChanged(hasFocus);

    /// <summary>Focus loss saves everything once; repeated reports of the same state do nothing.</summary>
    internal void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus == _lastFocusState)
            return;
        _lastFocusState = hasFocus;
        if (!hasFocus)
            SaveAll();
    }

    protected override void OnApplicationQuit()
    {
        SaveAll();
        if (!SaveGameUtil.WaitForPendingWrites(QuitFlushTimeout))
            VantorSDK.LogWarning("Saves still pending at quit");
    }

    /// <summary>Loads (or creates) the record and registers it: later saves write this object's current state.</summary>
    public async Task<T> LoadDataAsync<T>(string fileName) where T : class, new()
    {
        var key = _SAVE_FOLDER_NAME + fileName;
        var loaded = await SaveGameUtil.LoadAsync<T>(key).ConfigureAwait(false);
        return await EventExecutor.RunOnMainThread(() =>
        {
            var record = loaded ?? new T();
            _saveGame[key] = record;
            return record;
        }).ConfigureAwait(false);
    }

    public void SaveData<T>(string fileName, T data)
    {
        if (data is null)
            return;
        var key = _SAVE_FOLDER_NAME + fileName;
        if (_saveGame.TryGetValue(key, out var registered) && !ReferenceEquals(registered, data))
            VantorSDK.LogWarning("Different instance for " + key + "!");
        SaveSnapshot(key, data);
    }

    public void SaveAll()
    {
        foreach (var (key, record) in _saveGame)
            SaveSnapshot(key, record);
        PlayerDataCache.SetData(PLAYED_TIME_KEY, _totalPlayedTime);
        PlayerDataCache.Save();
        VantorSDK.Log($"PlayedTime {_totalPlayedTime:0}ms!");
    }

    public async Task Delete(string fileName, Action<bool>? onComplete = null)
    {
        var key = _SAVE_FOLDER_NAME + fileName;
        var wasRegistered = _saveGame.Remove(key);
        var deleted = await SaveGameUtil.DeleteAsync(key).ConfigureAwait(false);
        await EventExecutor.RunOnMainThread(() =>
        {
            onComplete?.Invoke(deleted || wasRegistered);
            return true;
        }).ConfigureAwait(false);
    }

    public async Task DeleteAll(bool keepCache = false)
    {
        if (!keepCache)
            _saveGame.Clear();
        await SaveGameUtil.DeleteAsync(_SAVE_FOLDER_NAME).ConfigureAwait(false);
    }

    public Task<Dictionary<string, byte[]>> LoadAllData() => SaveGameUtil.LoadAllFileAtFolder(_SAVE_FOLDER_NAME);

    public Task SaveAllData(Dictionary<string, byte[]> data) => SaveGameUtil.SaveAllFileToFolder(data, _SAVE_FOLDER_NAME);

    /// <summary>Reloads every registered record from disk into the live objects, so references the game holds see it.</summary>
    public async Task UpdateDataAfterCloudSynced()
    {
        _totalPlayedTime = PlayerDataCache.GetData<double>(PLAYED_TIME_KEY, 0);
        VantorSDK.Log("updating keys: " + string.Join(", ", _saveGame.Keys) + " ");
        var entries = _saveGame.OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        var loads = entries.Select(entry => SaveGameUtil.LoadAsync<object>(entry.Key, entry.Value.GetType())).ToArray();
        var results = await Task.WhenAll(loads).ConfigureAwait(false);
        await EventExecutor.RunOnMainThread(() =>
        {
            for (var i = 0; i < entries.Count; i++)
            {
                var live = entries[i].Value;
                var source = results[i] ?? Activator.CreateInstance(live.GetType())!;
                DeepCopyCompiled.DeepCopyTo(source, live);
            }
            return true;
        }).ConfigureAwait(false);
    }

    private static void SaveSnapshot(string key, object record)
    {
        var snapshot = DeepCopyCompiled.DeepCopy(record);
        SaveGameUtil.SaveAsync<object?>(key, snapshot, record.GetType());
    }

    private IEnumerator SaveEveryInterval()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(_SAVE_INTERVAL);
            yield return new WaitUntil(() => _lastFocusState);
            SaveAll();
        }
    }
}
