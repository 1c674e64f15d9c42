namespace Rubble.Engine.Physics.Shapes;

/// <summary>A Jitter2 shape that knows the collider it was made for, so queries and filters can map back.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
