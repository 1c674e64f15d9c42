/*
 * Hands score, leaderboard and achievement calls to SDKManager.Instance with their arguments
 * unchanged. Nothing is checked, stored or caught here, so an exception from the manager reaches
 * the caller, and outcomes arrive only through the callbacks.
 */
using Vantor.Modules.Common;

namespace Vantor;

// Games service: forwarded to the optional component through the start-up manager.
public static partial class VantorSDK
{
    public static void GooglePlayGames_ManuallyAuthenticate(Action<bool, string?>? onComplete) =>
        SDKManager.Instance.GooglePlayGames_ManuallyAuthenticate(onComplete);

    /// <summary>
    /// The methods return nothing, so a null callback leaves the caller without a result.
    /// </summary>
    public static void GooglePlayGames_ReportScore(string name, long score, string? metadata, Action<bool>? onComplete,
        bool loginIfNot = false) =>
        SDKManager.Instance.GooglePlayGames_ReportScore(name, score, metadata, onComplete, loginIfNot);

    public static void GooglePlayGames_LoadTopScore(string name, Action<bool, long>? onResult, bool loginIfNot = false) =>
        SDKManager.Instance.GooglePlayGames_LoadTopScore(name, onResult, loginIfNot);

    public static void GooglePlayGames_LoadPlayerScore(string name, Action<bool, long>? onResult, bool loginIfNot = false) =>
        SDKManager.Instance.GooglePlayGames_LoadPlayerScore(name, onResult, loginIfNot);

    public static void GooglePlayGames_ShowLeaderboardUI(string name, Action<bool>? onResult, bool loginIfNot = false) =>
        SDKManager.Instance.GooglePlayGames_ShowLeaderboardUI(name, onResult, loginIfNot);

    /// <summary>
    /// Takes no callback, unlike the other calls here, so the caller is not told whether the
    /// achievement was recorded.
    /// </summary>
    public static void GooglePlayGames_Achieve(string name, bool loginIfNot = false) =>
        SDKManager.Instance.GooglePlayGames_Achieve(name, loginIfNot);

    public static void GooglePlayGames_ShowAchievements(Action<bool>? onResult, bool loginIfNot = false) =>
        SDKManager.Instance.GooglePlayGames_ShowAchievements(onResult, loginIfNot);
}
