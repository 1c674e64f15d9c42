using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Weapons;

/// <summary>Particle effects the weapons take from the pool and set off where something happens.</summary>
public static class WeaponEffects
{
    /// <summary>A copy of <paramref name="template"/> at <paramref name="position"/>, every emitter playing from the start.</summary>
    public static SceneObject Play(SceneObject template, Vector3 position)
    {
        var effect = ObjectPool.Spawn(template, position);
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>()) particles.Play(withChildren: false);
        return effect;
    }

    /// <summary>Plays every emitter under an effect already in the world from the start.</summary>
    public static void Restart(SceneObject? obj)
    {
        if (obj is null) return;
        foreach (var particles in obj.GetComponentsInChildren<ParticleSystem>()) particles.Play(withChildren: false);
    }

    /// <summary>Stops the emitters under <paramref name="obj"/>; what they already emitted lives out its time.</summary>
    public static void StopEmitting(SceneObject? obj)
    {
        if (obj is null) return;
        foreach (var particles in obj.GetComponentsInChildren<ParticleSystem>()) particles.Stop(withChildren: false);
    }
}
