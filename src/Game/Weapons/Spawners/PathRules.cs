/*
 * Fixed table of path settings, one immutable record per flying weapon, each with its own event,
 * so a rule can be identified by weapon or by event.
 */
using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>The path spawners of the flying weapons.</summary>
public static class PathRules
{
    public static readonly PathRule FlyDinasaur = new(RocketType.FlyDinasaur, EventID.CreatePathDinaFly, PathHeight.Point, true, 2.1f, null);
    public static readonly PathRule PlaneBomb = new(RocketType.PlaneBomb, EventID.CreatePathPlane, PathHeight.SpawnPoint, false, 2.3f, "PlaneBomb");
    /// <summary>
    /// The null is the shake delay: this row has no camera shake, whereas PlaneBomb's is set to 2.3
    /// seconds.
    /// </summary>
    public static readonly PathRule PlaneShoot = new(RocketType.PlaneShoot, EventID.CreatePathPlaneShoot, PathHeight.SpawnPoint, false, null, "FlyDinasaur");
    public static readonly PathRule Mermaid = new(RocketType.Mermaid, EventID.CreatePathMermaid, PathHeight.PathTemplate, true, 2.1f, null);

    /// <summary>
    /// Copies the references when the class initialises, so the fields have to be declared above
    /// it.
    /// </summary>
    public static IReadOnlyList<PathRule> All { get; } = [FlyDinasaur, PlaneBomb, PlaneShoot, Mermaid];
}
