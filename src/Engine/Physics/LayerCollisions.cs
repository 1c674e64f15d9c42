namespace Rubble.Engine.Physics;

/// <summary>
/// Which layers pass through each other, for one physics world. Read on worker threads during a step, written
/// on the main thread between steps.
/// </summary>
public sealed class LayerCollisions
{
    private readonly int[] _ignored = new int[Layers.Count];

    /// <summary>Makes colliders on the two layers pass through each other (or collide again).</summary>
    public void Ignore(int layer1, int layer2, bool ignore = true)
    {
        lock (_ignored)
        {
            if (ignore)
            {
                _ignored[layer1] |= 1 << layer2;
                _ignored[layer2] |= 1 << layer1;
            }
            else
            {
                _ignored[layer1] &= ~(1 << layer2);
                _ignored[layer2] &= ~(1 << layer1);
            }
        }
    }

    public bool IsIgnored(int layer1, int layer2) => (_ignored[layer1] & (1 << layer2)) != 0;

    public bool Collide(Collider a, Collider b) => !IsIgnored(a.SceneObject.Layer, b.SceneObject.Layer);
}
