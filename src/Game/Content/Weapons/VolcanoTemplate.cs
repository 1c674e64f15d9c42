using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The volcano: a dark cone with lava running from its glowing crater, hidden under the ground behind the city
/// until it rises. Its bombs leave from the crater.
/// </summary>
public static class VolcanoTemplate
{
    public const float Height = 58f;
    public const float Base = 120f;

    /// <summary>
    /// Below ground just behind the city, off to the left, where the default camera sees it whole once risen, crater
    /// and eruption included; risen, its foot stands at street level.
    /// </summary>
    public static readonly Vector3 Hidden = CityFrame.At(-75f, Height * 0.5f - VolcanoController.RiseHeight - 2f, 135f);

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Volcano");
        root.Transform.Position = Hidden;
        var rock = Shapes.Paint("VolcanoRock", new Color(0.24f, 0.2f, 0.19f));
        var ash = Shapes.Paint("VolcanoAsh", new Color(0.36f, 0.3f, 0.27f));
        var lava = Shapes.Paint("Lava", new Color(1f, 0.45f, 0.1f), new Color(1f, 0.4f, 0.05f));
        Shapes.Part(root, "Cone", PrimitiveType.Cone, rock, Vector3.Zero, new Vector3(Base, Height, Base));
        Shapes.Part(root, "Slope", PrimitiveType.Cone, ash, new Vector3(0, -Height * 0.3f, 0), new Vector3(Base * 1.15f, Height * 0.4f, Base * 1.15f));
        Shapes.Part(root, "Crater", PrimitiveType.Cylinder, lava, new Vector3(0, Height * 0.36f, 0), new Vector3(Base * 0.2f, 1.5f, Base * 0.2f));
        for (var i = 0; i < 4; i++)
        {
            var flow = Shapes.Joint(root, "Flow" + i, new Vector3(0, Height * 0.36f, 0), new Vector3(0, 90 * i + 20, 0));
            Shapes.Part(flow, "Lava", PrimitiveType.Box, lava, new Vector3(0, -Height * 0.22f, Base * 0.2f),
                new Vector3(3.5f, 1.2f, Height * 0.55f), new Vector3(-52, 0, 0));
        }

        var crater = new Vector3(0, Height * 0.5f + 2f, 0);
        var lavaFx = new SceneObject("LavaFx", root.Transform);
        lavaFx.Transform.LocalPosition = crater;
        DisasterEffectTemplates.Crater(lavaFx, 14f);
        var eruption = new SceneObject("LavaExplosionFx", root.Transform);
        eruption.Transform.LocalPosition = crater;
        DisasterEffectTemplates.Eruption(14f).AddTo(eruption);
        var glow = eruption.AddComponent<Light>();
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.5f, 0.2f);
        glow.Intensity = 3f;
        glow.Range = 140f;
        eruption.SetActive(false);

        var volcano = root.AddComponent<VolcanoController>();
        volcano.Meteor = Resources.Load<SceneObject>(ResourceNames.VolcanicBomb);
        if (volcano.Meteor is not null) volcano.Meteor.Transform.Position = crater;
        volcano.lavaFx = lavaFx;
        volcano.lavaExplosionFx = eruption;
        volcano.numberOfMeteors = 5;
        volcano.timeDelay = 0.6f;
        volcano.radiusDestroy = 25;
        volcano.alpha = 55f;
        return root;
    }
}
