namespace Rubble.Engine.Scenes;

/// <summary>
/// One piece of the work before the first scene: <see cref="Run"/> once on a frame of its own, or wait (a frame at a
/// time) until <see cref="IsDone"/> holds, for work that runs on other threads. Both may be given.
/// </summary>
public sealed record StartupStep(string Label, Action? Run = null, Func<bool>? IsDone = null);
