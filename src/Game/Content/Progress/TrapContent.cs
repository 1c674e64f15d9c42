/*
 * Turns a fixed table of weapons into the TrapData asset that ProgressResources registers. A row's
 * position carries meaning, because Create keeps the table order in the list and FirstSavedReward
 * points into it. The views figure of a row decides both reward fields, so a weapon's reward is
 * changed in one place.
 */
using Rubble.Game.Core;
using Rubble.Game.Progress;

namespace Rubble.Game.Content.Progress;

/// <summary>
/// The trap table. Positions 0 to 23 follow the all-weapons bar; 24 to 29 are the six weapons whose
/// rewarded-view progress is saved (the bar's last button meets the bus record at 24); the rest close the catalogue.
/// </summary>
public static class TrapContent
{
    /// <summary>
    /// Index of the Falling Bus row. It is a plain number, not derived from the table, so adding or
    /// removing a row above the bus means changing it too.
    /// </summary>
    public const int FirstSavedReward = 24;

    /// <summary>
    /// New weapons belong at the end: a row inserted earlier shifts the positions after it, and
    /// with them the saved rewards from 24 on.
    /// </summary>
    private static readonly (RocketType Type, string Name, int Views)[] Table =
    [
        (RocketType.Rocket, "Rocket", 0),
        (RocketType.Nuclear, "Nuclear Bomb", 0),
        (RocketType.ManyRocket, "Rocket Salvo", 0),
        (RocketType.BombC4, "C4 Charge", 0),
        (RocketType.Bomb, "Bomb", 0),
        (RocketType.Bombi, "Cluster Bomb", 0),
        (RocketType.Firework, "Firework", 0),
        (RocketType.Dinasaur, "Giant Lizard", 0),
        (RocketType.FlyDinasaur, "Flying Lizard", 0),
        (RocketType.Mamut, "Mammoth", 0),
        (RocketType.GiantWorm, "Giant Worm", 0),
        (RocketType.PlaneBomb, "Bomber", 0),
        (RocketType.PlaneShoot, "Gunship", 0),
        (RocketType.Lightning, "Lightning", 0),
        (RocketType.Tornado, "Tornado", 0),
        (RocketType.SpikeWheel, "Spike Wheel", 0),
        (RocketType.MagneticStorm, "Magnetic Storm", 0),
        (RocketType.Earthquake, "Earthquake", 0),
        (RocketType.Meteor, "Meteor", 0),
        (RocketType.UFO, "Abductor UFO", 0),
        (RocketType.GasTank, "Gas Tank", 0),
        (RocketType.BlackHole, "Black Hole", 0),
        (RocketType.Balloon, "Balloon", 0),
        (RocketType.MultiLightning, "Lightning Storm", 0),
        (RocketType.Bus, "Falling Bus", 2),
        (RocketType.Helicopter, "Falling Helicopter", 2),
        (RocketType.UFOShoot, "Battle UFO", 3),
        (RocketType.RainKick, "Ice Rain", 3),
        (RocketType.Godzilla, "Atomic Lizard", 4),
        (RocketType.KingKong, "Giant Ape", 4),
        (RocketType.GodzillaBeam, "Atomic Breath", 5),
        (RocketType.Hulk, "Green Giant", 0),
        (RocketType.Optimus, "Robot Titan", 0),
        (RocketType.Cell, "Bio Warrior", 0),
        (RocketType.Thor, "Thunder God", 0),
        (RocketType.SonTinh, "Mountain Spirit", 0),
        (RocketType.Mermaid, "Sea Queen", 0),
        (RocketType.Volcano, "Volcano", 0),
        (RocketType.Sunray, "Sun Ray", 0),
    ];

    public static int Count => Table.Length;

    /// <summary>
    /// Builds new TrapInfo objects on each call, with view progress at zero, while the icons come
    /// from the shared badge cache. The bus row, with 2 views, gives haveReward true and
    /// viewRewards 2; a row with 0 gives false and 0.
    /// </summary>
    public static TrapData Create() => new()
    {
        trapInfos = Table.Select(t => new TrapInfo
        {
            name = t.Name,
            icon = ProgressPictures.Weapon(t.Type),
            rocketType = t.Type,
            haveReward = t.Views > 0,
            viewRewards = t.Views,
            currentViews = 0,
        }).ToList(),
    };
}
