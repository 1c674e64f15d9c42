namespace Vantor.Modules.Common;

// Pass-throughs to the optional platform components; a build without them keeps these answers.
public sealed partial class SDKManager
{
    private const string NoPlayGames = "IPlayGamesComponent not Initialized";
    private const string NoReview = "IGoogleReviewComponent not Initialized";
    private const string NoUpdate = "IGoogleAppUpdateComponent not Initialized";

    private IPlayGamesComponent? PlayGames => GetComponent(ComponentID.GooglePlayGames) as IPlayGamesComponent;

    public bool GooglePlayGames_IsAuthenticated() => PlayGames?.IsAuthenticated() ?? false;

    public string? GooglePlayGames_GetUserId()
    {
        if (PlayGames is { } games)
            return games.GetUserId();
        VantorSDK.LogWarning(NoPlayGames);
        return null;
    }

    public void GooglePlayGames_ManuallyAuthenticate(Action<bool, string?>? onComplete)
    {
        if (PlayGames is { } games)
        {
            games.ManuallyAuthenticate(onComplete);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onComplete?.Invoke(false, null);
    }

    public void GooglePlayGames_CloudLoad(string name, Action<bool, byte[]?>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.LoadGame(name, onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false, null);
    }

    public void GooglePlayGames_CloudSave(string name, byte[] data, double totalPlaytimeInMilliseconds,
        Action<bool>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.SaveGame(name, data, totalPlaytimeInMilliseconds, onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false);
    }

    public void GooglePlayGames_DeleteSave(string name, Action<bool>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.DeleteSaveGame(name, onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false);
    }

    public void GooglePlayGames_ReportScore(string name, long score, string? metadata, Action<bool>? onComplete,
        bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.ReportScore(name, score, metadata, onComplete, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onComplete?.Invoke(false);
    }

    public void GooglePlayGames_LoadTopScore(string name, Action<bool, long>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.LoadTopScore(name, onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false, 0);
    }

    public void GooglePlayGames_LoadPlayerScore(string name, Action<bool, long>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.LoadPlayerScore(name, onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false, 0);
    }

    public void GooglePlayGames_ShowLeaderboardUI(string name, Action<bool>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.ShowLeaderboardUI(name, onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false);
    }

    public void GooglePlayGames_Achieve(string name, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.Achieve(name, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
    }

    public void GooglePlayGames_ShowAchievements(Action<bool>? onResult, bool loginIfNot = false)
    {
        if (PlayGames is { } games)
        {
            games.ShowAchievements(onResult, loginIfNot);
            return;
        }
        VantorSDK.LogWarning(NoPlayGames);
        onResult?.Invoke(false);
    }

    public void GoogleReview_Request(Action<bool, string>? onResult)
    {
        if (GetComponent(ComponentID.GoogleReview) is IGoogleReviewComponent review)
        {
            review.RequestReview(onResult);
            return;
        }
        VantorSDK.LogWarning(NoReview);
        onResult?.Invoke(false, "");
    }

    public void GoogleUpdate_CheckForUpdate(Action<bool, UpdateType>? onUpdateAvalable)
    {
        if (GetComponent(ComponentID.GoogleUpdate) is IGoogleAppUpdateComponent update)
        {
            update.CheckForUpdate(onUpdateAvalable);
            return;
        }
        VantorSDK.LogWarning(NoUpdate);
        onUpdateAvalable?.Invoke(false, UpdateType.OpenStorePage);
    }

    public void GoogleUpdate_RequestUpdate(UpdateType preferredUpdateType)
    {
        if (GetComponent(ComponentID.GoogleUpdate) is IGoogleAppUpdateComponent update)
        {
            update.RequestUpdate(preferredUpdateType);
            return;
        }
        VantorSDK.LogWarning(NoUpdate);
    }

    /// <summary>Forwards to the review manager; without one the request answers (false, "").</summary>
    public void AppReview_Request(ReviewAction reviewAction, Action<bool, string>? onResult)
    {
        if (SDKServices.Find<IAppReviewService>() is { } review)
        {
            review.RequestReview(reviewAction, onResult);
            return;
        }
        VantorSDK.LogWarning("AppReviewManager not available");
        onResult?.Invoke(false, "");
    }
}
