using Rubble.Game.Core;

namespace Rubble.Game.Progress;

/// <summary>
/// What a progress record read from a file must hold before it replaces an asset's lists: every list present,
/// not empty and without null entries, numbers finite, counts not negative, weapon types known. Each check
/// answers null when the record is usable, else why not.
/// </summary>
public static class ProgressChecks
{
    public static string? Problem(AchievementDataTemp record)
    {
        if (record.levelInfo is not { } level) return "no levelInfo";
        if (level.level < 0) return $"level {level.level} is negative";
        if (!float.IsFinite(level.exp) || level.exp < 0) return $"exp {level.exp} is not a finite number of 0 or more";
        return ListProblem(record.achievementInfos, nameof(record.achievementInfos), a =>
            a.missionCount < 0 || a.currentdone < 0 ? $"'{a.name}' has a negative count" : null);
    }

    public static string? Problem(MapDataTemp record) =>
        ListProblem(record.mapEaches, nameof(record.mapEaches), m =>
            m.totalPlayToUnlock < 0 || m.currentPlayTimes < 0 ? "a map has a negative count" : null);

    public static string? Problem(TrapDataTemp record) =>
        ListProblem(record.trapInfos, nameof(record.trapInfos), t =>
            !Enum.IsDefined(t.rocketType) ? $"'{t.name}' has the unknown weapon type {(int)t.rocketType}"
            : t.viewRewards < 0 || t.currentViews < 0 ? $"'{t.name}' has a negative count"
            : null);

    private static string? ListProblem<T>(List<T>? list, string name, Func<T, string?> entry) where T : class
    {
        if (list is null) return $"no {name}";
        if (list.Count == 0) return $"{name} is empty";
        foreach (var item in list)
        {
            if (item is null) return $"{name} holds a null entry";
            if (entry(item) is { } problem) return problem;
        }
        return null;
    }
}
