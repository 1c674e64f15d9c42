using Rubble.Engine.InputSystem;

namespace Rubble.Engine.Hosting;

/// <summary>Feeds device input into the frame's input state; polled at the start of every frame.</summary>
public interface IInputBackend
{
    void Poll(InputState state);
}
