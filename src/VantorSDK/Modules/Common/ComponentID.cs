namespace Vantor.Modules.Common;

/// <summary>Stable identifiers of SDK components.</summary>
public enum ComponentID
{
    Firebase = 0,
    Mediation = 1,
    LocalSave = 3,
    InternetChecker = 4,
    CloudSave = 5,
    AppUpdate = 6,
    LocalNotification = 7,
    EngineServices = 8,
    ZiduzEZO = 100,
    GameAnalytics = 101,
    Facebook = 102,
    EngineAnalytics = 103,
    GooglePlayGames = 201,
    GoogleReview = 202,
    GoogleUpdate = 203,
}
