/*
 * Serves the SDK's games component from the saved-game slots that DesktopServices installs in
 * Slots. Loads, saves and deletes start as tasks in FolderCloudSlots; their results are passed to
 * EventExecutor, which logs them and calls back during an update. Without slots the answer is an
 * immediate failure. Signing in is a matter of settings, so authentication calls just report the
 * current state.
 */
using Rubble.Engine.Logging;
using Vantor.Modules.Common;

namespace Rubble.Platform.Cloud;

/// <summary>
/// The games service on the desktop: the player from the settings is signed in, saved games live in
/// <see cref="FolderCloudSlots"/>; leaderboards and achievements are not offered and answer failure.
/// Every callback arrives on the main thread.
/// </summary>
public sealed class DesktopPlayGames : ComponentBase<DesktopPlayGames>, IPlayGamesComponent
{
    /// <summary>
    /// Held per host, so one host's slots do not leak into another's.
    /// </summary>
    private static readonly HostStatic<FolderCloudSlots?> s_slots = new();

    /// <summary>The running host's slots, installed with the other stand-ins.</summary>
    public static FolderCloudSlots? Slots
    {
        get => s_slots.Value;
        set => s_slots.Value = value;
    }

    public override ComponentID ComponentID => ComponentID.GooglePlayGames;

    protected override void InitializeImpl(Dictionary<string, object?> args) =>
        InvokeCompleteCallback(IsAuthenticated(), IsAuthenticated() ? "Signed in" : "Not signed in");

    /// <summary>
    /// Comparing with true turns the null of missing slots into "not signed in".
    /// </summary>
    public bool IsAuthenticated() => Slots?.IsSignedIn == true;

    public string? GetUserId() => Slots?.UserId;

    /// <summary>
    /// Opens no sign-in prompt; it repeats the state fixed by the settings.
    /// </summary>
    public void ManuallyAuthenticate(Action<bool, string?>? onComplete) => onComplete?.Invoke(IsAuthenticated(), GetUserId());

    public void LoadGame(string name, Action<bool, byte[]?>? onResult, bool loginIfNot = false)
    {
        if (Slots is not { } slots)
        {
            onResult?.Invoke(false, null);
            return;
        }
        // The file work ends on a worker thread, so the continuation does nothing but queue the
        // callback for the update loop.
        slots.Load(name).ContinueWith(t => EventExecutor.ExecuteInUpdate(() =>
        {
            // Result is read after the success check because it would rethrow a failed task's
            // exception. Success with null data means an empty slot, logged as "empty"; 12 bytes
            // are logged as "12 bytes".
            var (success, data) = t.IsCompletedSuccessfully ? t.Result : (false, null);
            Log.Info($"Games service: load {name}: {(success ? data is null ? "empty" : data.Length + " bytes" : "failed")}");
            onResult?.Invoke(success, data);
        }), TaskScheduler.Default);
    }

    /// <summary>
    /// With no slots installed the task is null, which Answer turns into failure.
    /// </summary>
    public void SaveGame(string name, byte[] data, double totalPlaytimeInMilliseconds, Action<bool>? onResult, bool loginIfNot = false) =>
        Answer(Slots?.Save(name, data), $"save {name} ({data.Length} bytes)", onResult);

    public void DeleteSaveGame(string name, Action<bool>? onResult, bool loginIfNot = false) =>
        Answer(Slots?.Delete(name), $"delete {name}", onResult);

    public void ReportScore(string boardName, long score, string? metadata, Action<bool>? onComplete, bool loginIfNot = false) =>
        onComplete?.Invoke(false);

    public void LoadTopScore(string boardName, Action<bool, long>? onResult, bool loginIfNot = false) => onResult?.Invoke(false, 0);

    public void LoadPlayerScore(string boardName, Action<bool, long>? onResult, bool loginIfNot = false) => onResult?.Invoke(false, 0);

    public void ShowLeaderboardUI(string boardName, Action<bool>? onResult, bool loginIfNot = false) => onResult?.Invoke(false);

    /// <summary>
    /// There is no callback to answer, so the call simply has no effect.
    /// </summary>
    public void Achieve(string name, bool loginIfNot = false)
    {
    }

    public void ShowAchievements(Action<bool>? onResult, bool loginIfNot = false) => onResult?.Invoke(false);

    /// <summary>
    /// Shared ending of save and delete: success needs both a task that finished without an
    /// exception and a result of true.
    /// </summary>
    private static void Answer(Task<bool>? work, string what, Action<bool>? onResult)
    {
        if (work is null)
        {
            onResult?.Invoke(false);
            return;
        }
        work.ContinueWith(t => EventExecutor.ExecuteInUpdate(() =>
        {
            var success = t.IsCompletedSuccessfully && t.Result;
            Log.Info($"Games service: {what}: {(success ? "done" : "failed")}");
            onResult?.Invoke(success);
        }), TaskScheduler.Default);
    }
}
