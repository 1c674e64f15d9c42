using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Destruction;

namespace Rubble.Game.Content.Weapons;

/// <summary>The switched-off blast objects the weapon templates carry: what breaks the buildings and what throws the pieces.</summary>
internal static class BlastParts
{
    /// <summary>The kit's explosion source: breaks the chunks within <paramref name="radius"/> as soon as it is switched on.</summary>
    public static SceneObject Breaker(SceneObject parent, string name, float radius, float force, Vector3? sweepTo = null, float seconds = 0f)
    {
        var obj = new SceneObject(name, parent.Transform);
        var source = obj.AddComponent<ExplosionSource>();
        source.InfluenceRadius = radius;
        source.Force = force;
        source.Duration = seconds;
        source.StartPoint = Vector3.Zero;
        source.EndPoint = sweepTo ?? Vector3.Zero;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>A blast wave that throws loose pieces out of <paramref name="radius"/> for a moment, with a flash of light.</summary>
    public static SceneObject Push(SceneObject parent, string name, float radius, float force, Color? flash = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        var push = obj.AddComponent<ExplosionForceB>();
        push.radius = radius;
        push.force = force;
        push.forceRadius = radius;
        var wave = obj.AddComponent<TimedPush>();
        wave.push = push;
        wave.seconds = 0.35f;
        if (flash is { } colour)
        {
            var light = obj.AddComponent<Light>();
            light.Type = LightType.Point;
            light.Color = colour;
            light.Range = radius * 4f;
            var glare = obj.AddComponent<FlashLight>();
            glare.intensity = 4f;
            glare.fadeSeconds = 0.8f;
        }
        obj.SetActive(false);
        return obj;
    }
}
