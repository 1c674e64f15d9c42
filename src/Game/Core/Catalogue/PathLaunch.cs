namespace Rubble.Game.Core.Catalogue;

/// <summary>
/// How a path spawner lays a flyer's path: its height over the strike point, whether the flyer's sound starts with
/// it, and when the camera shakes as the flyer arrives.
/// </summary>
public sealed record PathLaunch(PathHeight Height, bool FlyingSound = false, float? ShakeAfterSeconds = null);
