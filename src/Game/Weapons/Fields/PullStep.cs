using System.Numerics;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;

namespace Rubble.Game.Weapons.Fields;

/// <summary>
/// One frame of a pull field: every piece on <c>layers</c> within <c>radius</c> of the search centre is drawn
/// toward the pull centre as the <see cref="PullMode"/> says. Chunks still standing in a building have no body
/// yet, so a few of them are broken loose each step (the nearest first come loose as the field reaches them) and
/// are pulled from the next frames on; the ground and other bodiless colliders are left alone.
/// </summary>
public static class PullStep
{
    /// <summary>Attached chunks freed by one step of one field, so a field tears a building over a few seconds.</summary>
    public const int ChunksFreedPerStep = 4;

    /// <summary>Closer than this, a piece is at the centre and gets no direction.</summary>
    public const float AtCentre = 1e-5f;

    /// <summary>
    /// Runs the step; <paramref name="found"/> is the caller's scratch list. Returns how many bodies were moved.
    /// </summary>
    public static int Run(PullMode mode, Vector3 fieldPosition, Vector3 pullCentre, float radius, int layers,
        float pullForce, float deltaTime, List<Collider> found, int chunksToFree = ChunksFreedPerStep)
    {
        var searchCentre = mode == PullMode.VelocityAtCentre ? pullCentre : fieldPosition;
        found.Clear();
        WorldPhysics.OverlapSphere(searchCentre, radius, found, layers);
        var moved = 0;
        foreach (var collider in found)
        {
            var body = collider.AttachedRigidbody;
            if (body is null)
            {
                if (chunksToFree > 0 && FracturedChunk.Of(collider) is { IsAttached: true } chunk)
                {
                    chunk.Detach(true);
                    chunksToFree--;
                }
                continue;
            }
            // Kinematic bodies (monsters, vehicles on their rails) are steered by their own code.
            if (body.IsKinematic) continue;
            var pull = Toward(collider.Transform.Position, pullCentre) * pullForce * deltaTime;
            if (mode == PullMode.Force) body.AddForce(pull);
            else body.Velocity = pull;
            moved++;
        }
        return moved;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, zero when they (nearly) meet.</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < AtCentre ? Vector3.Zero : d / length;
    }
}
