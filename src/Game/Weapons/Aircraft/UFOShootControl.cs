using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Tweening;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The battle saucer: placed over the tapped point by its spawner, it sinks 30 units, fires its beam straight down
/// at 2.2 s, then climbs away and is back in the pool 4.7 s after it came.
/// </summary>
public sealed class UFOShootControl : PooledBehaviour
{
    /// <summary>Where it waits until its spawner moves it over the target; the template stands here.</summary>
    public static readonly Vector3 Parking = new(167f, 222f, -36f);

    public Transform[] pos = [];
    public SceneObject? Beam;

    // A copy comes out of the pool already over its target (the template waits at the parking point, so a copy
    // placed by nothing starts there): moving it to the parking point here would undo its spawner's placement.
    protected override void OnEnable() => StartRoutine(Attack());

    private IEnumerator Attack()
    {
        yield return new WaitForSeconds(0.2f);
        var start = Transform.Position;
        var y = start.Y - 30f;
        Transform.TweenPosition(start with { Y = y }, 3f);
        yield return new WaitForSeconds(2f);

        var at = Transform.Position;
        if (Beam is not null) ObjectPool.Spawn(Beam, at with { Y = at.Y - 10f });
        yield return new WaitForSeconds(1f);

        at = Transform.Position;
        Transform.TweenPosition(new Vector3(at.X - 300f, y + 150f, at.Z), 1f);
        yield return new WaitForSeconds(1.5f);
        Finish();
    }
}
