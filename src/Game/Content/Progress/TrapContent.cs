using Rubble.Game.Core.Catalogue;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// The trap table, made from the weapon catalogue's trap slots. Positions 0 to 23 follow the all-weapons bar;
/// 24 to 29 are the six weapons whose rewarded-view progress is saved (the bar's last button meets the bus
/// record at 24); the rest close the catalogue.
/// </summary>
public static class TrapContent
{
    /// <summary>
    /// Index of the Falling Bus row. It is a plain number, not derived from the table, so adding or
    /// removing a row above the bus means changing it too.
    /// </summary>
    public const int FirstSavedReward = 24;

    public static int Count => WeaponCatalogue.TrapRows.Count();

    public static TrapData Create() => new()
    {
        trapInfos = WeaponCatalogue.TrapRows.Select(row => new TrapInfo
        {
            name = row.Label,
            icon = ProgressPictures.Weapon(row.Type),
            rocketType = row.Type,
            haveReward = row.RewardViews > 0,
            viewRewards = row.RewardViews,
            currentViews = 0,
        }).ToList(),
    };
}
