using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The firework: its light carries a glowing rocket with sparks and a trail up to the burst, where the rocket is spent; the burst's explosion source
/// sweeps down from the burst height to the ground, so the falling stars break the top of whatever stands below.
/// </summary>
public static class FireworkTemplate
{
    public const float RiseSeconds = 1.3f;

    public static SceneObject Effect() => WeaponEffectTemplates.Firework(RiseSeconds, FireworkController.BurstHeight);

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Firework");
        root.Layer = Layers.IgnoreRaycast;

        var lightObject = new SceneObject("Light", root.Transform);
        var light = lightObject.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = new Color(1f, 0.85f, 0.6f);
        light.Range = 160f;
        light.Intensity = FireworkController.RestIntensity;
        var rocket = new SceneObject("Rocket", lightObject.Transform);
        var glow = Shapes.Paint("FireworkGlow", new Color(1f, 0.9f, 0.6f), new Color(1f, 0.8f, 0.4f));
        Shapes.Part(rocket, "Body", PrimitiveType.Capsule, glow, Vector3.Zero, new Vector3(1f, 3f, 1f));
        WeaponEffectTemplates.FuseSpark(rocket, new Vector3(0, -1.6f, 0));
        WeaponEffectTemplates.FireworkTrail(rocket, new Vector3(0, -1.6f, 0));

        var burst = BlastParts.Breaker(root, "Burst", 8f, 1500f, sweepTo: new Vector3(0, -FireworkController.BurstHeight, 0), seconds: 1.2f);

        var firework = root.AddComponent<FireworkController>();
        firework.fireworkPrefab = Resources.Load<SceneObject>(ResourceNames.FireworkEffect);
        firework.explosionSource = burst.GetComponent<ExplosionSource>();
        firework.pointLight = light;
        firework.rocketBody = rocket;
        return root;
    }
}
