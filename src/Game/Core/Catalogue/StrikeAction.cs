using System.Numerics;
using Rubble.Engine.Physics;

namespace Rubble.Game.Core.Catalogue;

/// <summary>
/// What the dispatcher does itself for a weapon that has no spawner, after the cooldown is posted.
/// <paramref name="target"/> is the point the weapon's target rule made of <paramref name="hit"/>.
/// </summary>
public delegate void StrikeAction(SpawnMistle dispatcher, Vector3 target, RaycastHit hit);
