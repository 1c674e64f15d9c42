using Rubble.Engine.InputSystem;

namespace Rubble.Engine.Hosting;

/// <summary>No devices: only what tests inject reaches the input state.</summary>
internal sealed class NullInput : IInputBackend
{
    public void Poll(InputState state) { }
}
