/*
 * Carries a fetch from request to cached values. FetchData asks the fetch cycle for leave and
 * calls the server, OnFetchComplete retries or goes on to FetchConfig, and that activates the
 * values and runs CacheValue for each declaration. The first activation then notifies subscribers
 * and starts listening for real-time updates, which enter again at FetchConfig. Queued callbacks
 * first check that the scene object still exists, as it may be destroyed while a task is running.
 */
using Vantor.Modules.Common;
using Vantor.Modules.Firebase.Scripts.Client;
using Vantor.Modules.Savegame;

namespace Vantor.Modules.Firebase.Scripts;

// Fetch, retries, activation and caching, real-time updates. Service answers come back on the main thread.
public sealed partial class FirebaseRemoteConfigManager
{
    private void FetchData()
    {
        if (_client is null)
        {
            VantorSDK.LogWarning("FetchData: no remote config service");
            return;
        }
        // The cycle decides from its own state and the connection whether a fetch may begin; the
        // start, the retries and a returning connection all pass through this gate.
        if (!_fetch.TryStart(HasInternet()))
            return;
        VantorSDK.Log("FetchData");
        Task fetch;
        try
        {
            // A synchronous throw is wrapped as a faulted task below, so it is counted and retried
            // like a failed download.
            fetch = _client.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception e)
        {
            fetch = Task.FromException(e);
        }
        fetch.ContinueWith(task => EventExecutor.ExecuteInUpdate(() => OnFetchComplete(task)), TaskScheduler.Default);
    }

    private void OnFetchComplete(Task task)
    {
        if (!SceneObjectAlive())
            return;
        string message;
        // A cancelled fetch is recorded but does not lead to a retry from here.
        if (task.IsCanceled)
        {
            _fetch.OnCancelled();
            VantorSDK.Log("OnFetchComplete task Canceled");
            return;
        }
        if (task.IsFaulted)
        {
            message = "OnFetchComplete task Fail, retrying...";
            // GetBaseException unwraps the task's AggregateException, so the log shows the
            // underlying message, cut to 200 characters.
            VantorSDK.LogWarning("Fetch failed: " + ConfigValue.Shorten(task.Exception?.GetBaseException().Message, 200));
        }
        else if (_client!.LastFetchStatus != LastFetchStatus.Success)
        {
            message = "OnFetchComplete task complete but status fail, retrying...";
        }
        else
        {
            // The values are fetched but not yet active; OnActivated follows only after
            // FetchConfig has cached them.
            _fetch.OnSucceeded();
            FetchConfig(OnFirstActivation);
            return;
        }
        // Records the failure and also answers whether to try again, so it must be called once per
        // failed fetch.
        if (_fetch.OnFailed(HasInternet()))
        {
            VantorSDK.Log(message);
            FetchData();
        }
    }

    private void OnFirstActivation()
    {
        _fetch.OnActivated();
        // Tested before the flag is set below, so the update handler is subscribed only once.
        if (!_isRemoteDataFetched && _client is not null)
            _client.OnConfigUpdate += OnConfigUpdateFromAnyThread;
        // Set before the notification, so a handler that reads IsRemoteDataFetched or subscribes
        // another handler already sees true.
        _isRemoteDataFetched = true;
        _onRemoteConfigFetched?.Invoke(true);
        // Reaches the caller only if Initialize held its report back for a first open; otherwise
        // the callback has been used and cleared.
        ReportCompletion("Remote Fetched");
    }

    /// <summary>Activates the fetched values and copies each declared one into the player data cache.</summary>
    private void FetchConfig(Action? onComplete)
    {
        VantorSDK.Log("FetchConfig");
        Task activation;
        try
        {
            activation = _client!.ActivateAsync();
        }
        catch (Exception e)
        {
            activation = Task.FromException(e);
        }
        // Runs however activation ended: false only means nothing differed, and after a fault
        // GetValue still reads the values that are active.
        activation.ContinueWith(_ => EventExecutor.ExecuteInUpdate(() =>
        {
            if (!SceneObjectAlive())
                return;
            // The whole cache is refreshed before onComplete, so subscribers read the new values.
            foreach (var data in _dictRemoteConfigData.Values)
                CacheValue(data);
            onComplete?.Invoke();
        }), TaskScheduler.Default);
    }

    /// <summary>
    /// Converts one value by its declared type and stores it. Errors are caught per key: a bad
    /// value deletes its own cache entry, so reads fall back to the declared default, and the other
    /// keys are still processed.
    /// </summary>
    private void CacheValue(RemoteConfigData data)
    {
        try
        {
            var value = _client!.GetValue(data.name);
            object cached;
            string text;
            switch (data.type)
            {
                case RemoteDataType.Long:
                    var number = value.LongValue;
                    // Cached as a double, which is exact for whole numbers up to 9007199254740992
                    // (2 to the power 53); the log text is taken from the long itself.
                    cached = (double)number;
                    text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case RemoteDataType.Boolean:
                    var flag = value.BooleanValue;
                    cached = flag;
                    text = flag.ToString();
                    break;
                case RemoteDataType.Double:
                    var real = value.DoubleValue;
                    cached = real;
                    text = real.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case RemoteDataType.String:
                case RemoteDataType.Json:
                    text = value.StringValue;
                    // An empty text counts as a missing value: the entry is deleted and the
                    // default applies.
                    if (string.IsNullOrEmpty(text))
                    {
                        VantorSDK.LogError("Fetch error! variable: " + data.name + ", message: string null or empty");
                        PlayerDataCache.DeleteKey(data.name);
                        return;
                    }
                    cached = text;
                    break;
                default:
                    // Thrown inside the try, so an unknown type also ends in the catch that logs
                    // and deletes the key.
                    throw new FormatException("unknown type " + data.type);
            }
            PlayerDataCache.SetData(data.name, cached);
            if (!string.IsNullOrEmpty(text))
                VantorSDK.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "fetch success! variable: {0}, value: {1}, type {2}", data.name, ConfigValue.Shorten(text), data.type));
        }
        catch (Exception e)
        {
            VantorSDK.LogError("Fetch error! variable: " + data.name + ", message: " + ConfigValue.Shorten(e.Message, 200));
            PlayerDataCache.DeleteKey(data.name);
        }
    }

    private void OnConfigUpdateFromAnyThread(string? error) => EventExecutor.ExecuteInUpdate(() =>
    {
        if (!SceneObjectAlive())
            return;
        if (error is null)
        {
            VantorSDK.Log("Config updated");
            // No callback is passed, so an update refreshes the cache silently, without notifying
            // OnRemoteConfigFetched subscribers again.
            FetchConfig(null);
        }
        else
        {
            VantorSDK.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Error occurred while listening: {0}", ConfigValue.Shorten(error)));
        }
    });

    private bool SceneObjectAlive() => Rubble.Engine.Core.SceneObject.Exists(SceneObject);
}
