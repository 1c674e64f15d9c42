using Rubble.Game.Core;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Spawners;

/// <summary>
/// A launcher that sends its template from fixed launch points toward the strike: one launch from a point chosen
/// by <see cref="LaunchPointChoice"/>, or a volley from every point in list order.
/// </summary>
public sealed record LaunchRule(RocketType Weapon, EventID Event, bool Volley, int? Sound, string Analytics);
