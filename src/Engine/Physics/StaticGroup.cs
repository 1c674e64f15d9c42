using Rubble.Engine.Core;

namespace Rubble.Engine.Physics;

/// <summary>
/// Static colliders that move only with a common root (the chunks of a building): the physics world checks the
/// root's transform each step instead of every member's, which matters with tens of thousands of chunks.
/// Moving a member's own transform while the root stands still is not noticed.
/// </summary>
internal sealed class StaticGroup(Transform root)
{
    public Transform Root { get; } = root;
    public int SyncedVersion = -1;
    public readonly List<Collider> Members = new();
    public bool Listed;
}
