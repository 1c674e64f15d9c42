/*
 * Carries an object along a path by keeping one number, the distance travelled, and turning it
 * into a position. Update passes the frame time to Advance, which moves the distance, applies the
 * end rule, then writes the transform. The travel sign and end flag persist between calls; Restart
 * and cloning reset them.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Timing;

namespace Rubble.Engine.Rendering;

/// <summary>Moves its object along a <see cref="PathCurve"/> at <see cref="Speed"/> units a second.</summary>
public sealed class PathFollower : Component
{
    private float _direction = 1f;

    public PathCurve? Path { get; set; }
    public float Speed { get; set; } = 10f;
    public PathEndBehaviour EndBehaviour { get; set; } = PathEndBehaviour.Stop;
    /// <summary>Turn the object to face the direction of travel.</summary>
    public bool OrientToPath { get; set; } = true;
    public float Distance { get; set; }
    public bool IsTravellingBack => _direction < 0;
    /// <summary>True once a stopping follower has reached the end.</summary>
    public bool ReachedEnd { get; private set; }

    public void Restart()
    {
        Distance = 0;
        _direction = 1f;
        ReachedEnd = false;
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    protected internal override void OnCloned(CloneMap map)
    {
        _direction = 1f;
        ReachedEnd = false;
    }

    public void Advance(float dt)
    {
        if (Path is null || !SceneObject.Exists(Path.SceneObject)) return;
        var length = Path.Length;
        // A path without extent, such as a single point, returns here, so the wrapping below only
        // sees a positive length.
        if (length <= 0)
        {
            Transform.Position = Path.PointAtDistance(0);
            return;
        }
        // After the end the distance holds, but the position is still written below, so the object
        // follows a path that moves.
        if (!ReachedEnd) Distance += Speed * dt * _direction;
        switch (EndBehaviour)
        {
            case PathEndBehaviour.Loop:
                Distance = Mathf.Repeat(Distance, length);
                break;
            case PathEndBehaviour.Reverse:
                while (Distance > length || Distance < 0)
                {
                    // Reflects the overshoot: with length 10, 12 becomes 8 and the sign flips; 25
                    // becomes -5, then 5, after two flips.
                    Distance = Distance > length ? 2 * length - Distance : -Distance;
                    _direction = -_direction;
                }
                break;
            default:
                if (Distance >= length)
                {
                    Distance = length;
                    ReachedEnd = true;
                }
                Distance = MathF.Max(Distance, 0);
                break;
        }
        Transform.Position = Path.PointAtDistance(Distance);
        if (OrientToPath)
        {
            // The path reports the direction of growing distance, so the sign turns it round on
            // the way back.
            var dir = Path.DirectionAtDistance(Distance) * _direction;
            Transform.Rotation = Quaternions.LookRotation(dir);
        }
    }
}
