/*
 * Lets callers sign a player in and use saved games, scores and achievements, with results
 * delivered through callbacks. Those callbacks are nullable, so an implementation must accept a
 * caller that wants no answer, and loginIfNot stays false unless the caller opts in.
 */
namespace Vantor.Modules.Common;

/// <summary>Optional games service (sign-in, saved games, leaderboards, achievements); none in this build.</summary>
public interface IPlayGamesComponent
{
    bool IsAuthenticated();
    string? GetUserId();
    void ManuallyAuthenticate(Action<bool, string?>? onComplete);
    /// <summary>
    /// The bytes are nullable separately from the success flag, so a callback has to check both.
    /// </summary>
    void LoadGame(string name, Action<bool, byte[]?>? onResult, bool loginIfNot = false);
    void SaveGame(string name, byte[] data, double totalPlaytimeInMilliseconds, Action<bool>? onResult, bool loginIfNot = false);
    void DeleteSaveGame(string name, Action<bool>? onResult, bool loginIfNot = false);
    void ReportScore(string boardName, long score, string? metadata, Action<bool>? onComplete, bool loginIfNot = false);
    void LoadTopScore(string boardName, Action<bool, long>? onResult, bool loginIfNot = false);
    void LoadPlayerScore(string boardName, Action<bool, long>? onResult, bool loginIfNot = false);
    void ShowLeaderboardUI(string boardName, Action<bool>? onResult, bool loginIfNot = false);
    void Achieve(string name, bool loginIfNot = false);
    void ShowAchievements(Action<bool>? onResult, bool loginIfNot = false);
}
