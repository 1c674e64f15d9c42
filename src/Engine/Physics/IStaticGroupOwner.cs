namespace Rubble.Engine.Physics;

/// <summary>A component whose object's direct children keep their static colliders in one <see cref="StaticGroup"/>.</summary>
internal interface IStaticGroupOwner
{
    StaticGroup StaticGroup { get; }
}
