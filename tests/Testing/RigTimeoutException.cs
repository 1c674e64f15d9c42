namespace Rubble.Testing;

/// <summary>A rig step waited for something that did not happen in the frames it was given.</summary>
public sealed class RigTimeoutException(string message) : Exception(message);
