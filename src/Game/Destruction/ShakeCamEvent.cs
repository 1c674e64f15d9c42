using Rubble.Engine.Core;

namespace Rubble.Game.Destruction;

/// <summary>A list of callbacks configured in the scene, fired by animation events or scene bindings.</summary>
public sealed class ShakeCamEvent : Component
{
    public List<Action> shake = [];

    public void ShockWaveEvent()
    {
        foreach (var callback in shake.ToArray()) callback();
    }
}
