/*
 * Forwards calls to optional components that are looked up afresh on each call, so an answer can
 * change once a component has reported completion. Most calls go through With, which either runs
 * the component call or logs a warning and runs the caller's fallback. The fallback answers the
 * callback with false, so a caller waiting on it is not left hanging. The in-app review request is
 * the exception: it finds its service through SDKServices instead of the completed components.
 */
namespace Vantor.Modules.Common;

// Pass-throughs to the optional platform components; a build without them keeps these answers.
public sealed partial class SDKManager
{
    private const string NoPlayGames = "IPlayGamesComponent not Initialized";
    private const string NoReview = "IGoogleReviewComponent not Initialized";
    private const string NoUpdate = "IGoogleAppUpdateComponent not Initialized";

    /// <summary>
    /// Null until the component has reported completion. A component that reported failure is still
    /// returned, because completion is recorded whatever the result.
    /// </summary>
    private IPlayGamesComponent? PlayGames => GetComponent(ComponentID.GooglePlayGames) as IPlayGamesComponent;

    /// <summary>
    /// Answers false without a warning when the component is absent, unlike the other Play Games
    /// calls.
    /// </summary>
    public bool GooglePlayGames_IsAuthenticated() => PlayGames?.IsAuthenticated() ?? false;

    /// <summary>
    /// A null result with a warning means the component is absent; otherwise the component's own
    /// answer is passed on unchanged.
    /// </summary>
    public string? GooglePlayGames_GetUserId()
    {
        if (PlayGames is { } games)
            return games.GetUserId();
        VantorSDK.LogWarning(NoPlayGames);
        return null;
    }

    /// <summary>
    /// The fallback passes null as the message, so callers must accept a null string with false.
    /// </summary>
    public void GooglePlayGames_ManuallyAuthenticate(Action<bool, string?>? onComplete) =>
        WithPlayGames(games => games.ManuallyAuthenticate(onComplete), () => onComplete?.Invoke(false, null));

    /// <summary>
    /// loginIfNot only reaches the component; it does not make an absent component available. The
    /// fallback gives false with null data, so check the flag before reading the bytes.
    /// </summary>
    public void GooglePlayGames_CloudLoad(string name, Action<bool, byte[]?>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.LoadGame(name, onResult, loginIfNot), () => onResult?.Invoke(false, null));

    public void GooglePlayGames_CloudSave(string name, byte[] data, double totalPlaytimeInMilliseconds,
        Action<bool>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.SaveGame(name, data, totalPlaytimeInMilliseconds, onResult, loginIfNot),
            () => onResult?.Invoke(false));

    public void GooglePlayGames_DeleteSave(string name, Action<bool>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.DeleteSaveGame(name, onResult, loginIfNot), () => onResult?.Invoke(false));

    public void GooglePlayGames_ReportScore(string name, long score, string? metadata, Action<bool>? onComplete,
        bool loginIfNot = false) =>
        WithPlayGames(games => games.ReportScore(name, score, metadata, onComplete, loginIfNot), () => onComplete?.Invoke(false));

    /// <summary>
    /// The 0 sent with false is a filler and not a score; only the flag tells the two apart.
    /// </summary>
    public void GooglePlayGames_LoadTopScore(string name, Action<bool, long>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.LoadTopScore(name, onResult, loginIfNot), () => onResult?.Invoke(false, 0));

    public void GooglePlayGames_LoadPlayerScore(string name, Action<bool, long>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.LoadPlayerScore(name, onResult, loginIfNot), () => onResult?.Invoke(false, 0));

    public void GooglePlayGames_ShowLeaderboardUI(string name, Action<bool>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.ShowLeaderboardUI(name, onResult, loginIfNot), () => onResult?.Invoke(false));

    /// <summary>
    /// There is no callback here, so an absent component leaves only the warning in the log.
    /// </summary>
    public void GooglePlayGames_Achieve(string name, bool loginIfNot = false) =>
        WithPlayGames(games => games.Achieve(name, loginIfNot));

    public void GooglePlayGames_ShowAchievements(Action<bool>? onResult, bool loginIfNot = false) =>
        WithPlayGames(games => games.ShowAchievements(onResult, loginIfNot), () => onResult?.Invoke(false));

    public void GoogleReview_Request(Action<bool, string>? onResult) =>
        With<IGoogleReviewComponent>(ComponentID.GoogleReview, NoReview, review => review.RequestReview(onResult),
            () => onResult?.Invoke(false, ""));

    /// <summary>
    /// When the component is absent, OpenStorePage comes with false and so does not announce an
    /// available update.
    /// </summary>
    public void GoogleUpdate_CheckForUpdate(Action<bool, UpdateType>? onUpdateAvalable) =>
        With<IGoogleAppUpdateComponent>(ComponentID.GoogleUpdate, NoUpdate, update => update.CheckForUpdate(onUpdateAvalable),
            () => onUpdateAvalable?.Invoke(false, UpdateType.OpenStorePage));

    public void GoogleUpdate_RequestUpdate(UpdateType preferredUpdateType) =>
        With<IGoogleAppUpdateComponent>(ComponentID.GoogleUpdate, NoUpdate, update => update.RequestUpdate(preferredUpdateType));

    /// <summary>Forwards to the review manager; without one the request answers (false, "").</summary>
    public void AppReview_Request(ReviewAction reviewAction, Action<bool, string>? onResult)
    {
        // This lookup does not depend on the component having completed start-up, since
        // SDKServices gets or creates the registered class itself.
        if (SDKServices.Find<IAppReviewService>() is { } review)
        {
            review.RequestReview(reviewAction, onResult);
            return;
        }
        VantorSDK.LogWarning("AppReviewManager not available");
        onResult?.Invoke(false, "");
    }

    /// <summary>
    /// Fixes the identifier and warning text for the Play Games calls, so each one supplies only
    /// its call and its fallback.
    /// </summary>
    private void WithPlayGames(Action<IPlayGamesComponent> call, Action? absent = null) =>
        With(ComponentID.GooglePlayGames, NoPlayGames, call, absent);

    // Calls the component when the build has it; otherwise warns and gives the caller its "absent" answer.
    private void With<T>(ComponentID id, string missing, Action<T> call, Action? absent = null) where T : class
    {
        // The type test covers both a missing entry and a component that does not implement T.
        // Only one of call and absent runs; once call is chosen, answering the callback is up to
        // the component.
        if (GetComponent(id) is T component)
        {
            call(component);
            return;
        }
        VantorSDK.LogWarning(missing);
        absent?.Invoke();
    }
}
