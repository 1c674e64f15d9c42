using System.Numerics;
using Rubble.Engine.Core;

namespace Rubble.Game.Weapons;

/// <summary>
/// The firework's particle show, aimed at each launch: the emitters that open at the burst point (stars, glitter,
/// crackle) are moved to that launch's burst height before they first emit.
/// </summary>
public sealed class FireworkShell : Component
{
    public List<Transform> burstLayers = [];

    public void Aim(float burstHeight)
    {
        foreach (var layer in burstLayers) layer.LocalPosition = new Vector3(0f, burstHeight, 0f);
    }
}
