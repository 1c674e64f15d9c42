using System.Collections;
using System.Globalization;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Vantor.Modules.Common;

namespace Vantor.Modules.Savegame;

/// <summary>
/// Keeps a copy of the local save files in the games service's saved-games slot: reconciled once at start-up
/// (the larger played time wins), then uploaded every minute or so and on every focus loss.
/// </summary>
public sealed partial class CloudSaveManager : ComponentBase<CloudSaveManager>, ICloudSaveService
{
    public const string _CLOUD_SAVE_KEY = "CLOUD_SAVE_KEY";
    public const string _CLOUD_USER_ID_KEY = "CLOUD_USER_ID";
    public const float SyncWindowSeconds = 6f;
    public const float UploadIntervalSeconds = 61f;
    public const float MinSecondsBetweenUploads = 60f;

    private bool _isCloudAuthenticated;
    private bool _isCloudSynced;
    private bool _isSyncTimedOut;
    private bool _lastFocusState = true;
    private float _lastSyncTime;
    private RoutineHandle? _cloudSaveCo;

    public override ComponentID ComponentID => ComponentID.CloudSave;

    public override int Order => 0;

    public bool IsCloudFunctional => _isCloudAuthenticated;

    public CloudSyncState State { get; private set; } = CloudSyncState.Waiting;

    /// <summary>Real time of the last successful upload (0 before the first).</summary>
    public float LastSyncTime => _lastSyncTime;

    // The window below reports this component's start; the general time-out only backs it up.
    protected override float InitializeTimeoutSeconds => SyncWindowSeconds + 1f;

    protected override void OnEnable() => SDKManager.OnSDKComponentInitialized += OnComponentInitialized;

    protected override void OnDisable() => SDKManager.OnSDKComponentInitialized -= OnComponentInitialized;

    protected override void InitializeImpl(Dictionary<string, object?> args)
    {
        var t0 = Time.RealTimeSinceStartup;
        Extension.WaitUntil(this, () => _isCloudSynced || Time.RealTimeSinceStartup - t0 >= SyncWindowSeconds, () =>
        {
            _isSyncTimedOut = true;
            InvokeCompleteCallback(_isCloudSynced, $"Cloud synced {_isCloudSynced}");
        });
    }

    private void OnComponentInitialized(ComponentID id, bool result, string message)
    {
        if (id != ComponentID.GooglePlayGames)
            return;
        _isCloudAuthenticated = SDKManager.Instance.GooglePlayGames_IsAuthenticated();
        if (!_isCloudAuthenticated)
            return;
        if (!_isSyncTimedOut)
            _ = RunSync();
        if (_isCloudAuthenticated && _cloudSaveCo is not { IsRunning: true })
            _cloudSaveCo = StartRoutine(PeriodicUpload());
    }

    private async Task RunSync()
    {
        try
        {
            await SyncWithCloud();
        }
        catch (Exception e)
        {
            State = CloudSyncState.NotSynced;
            VantorSDK.LogWarning("Cloud sync failed: " + e.Message);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => OnFocusChanged(hasFocus);

    /// <summary>Losing focus uploads once; repeated reports of the same state do nothing.</summary>
    internal void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus == _lastFocusState)
            return;
        _lastFocusState = hasFocus;
        if (!hasFocus)
            AutoPushCloudSave();
    }

    private IEnumerator PeriodicUpload()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(UploadIntervalSeconds);
            AutoPushCloudSave();
        }
    }

    private void AutoPushCloudSave()
    {
        // A reconciliation in progress owns the slot: an upload now could overwrite what it is about to pull.
        if (!_isCloudAuthenticated || State == CloudSyncState.Syncing)
            return;
        if (Time.RealTimeSinceStartup - _lastSyncTime <= MinSecondsBetweenUploads)
            return;
        VantorSDK.Log("Uploading...");
        _ = CloudSave();
    }

    private static string Rounded(double milliseconds) => milliseconds.ToString("0", CultureInfo.InvariantCulture);
}
