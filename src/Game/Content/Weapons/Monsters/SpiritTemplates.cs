/*
 * Builds the water spirit together with the two templates it throws with: an arc-shaped path and a
 * bolt that follows it. SonTinh sets up the root, the scaled figure below it and the controller,
 * which receives the spawn point, path and follower. The path's first point is the spawn point's
 * local position, so the arc and the throw begin at the same place. The bolt carries its own blow,
 * already switched on, so it does damage while it flies.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Monsters;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The spirit that rises out of the ground in front of the city with a glowing orb, and hurls a bolt of water from
/// it along an arc into the city. Its root is the point its timetable moves (up to 216, down to −50); the figure
/// hangs below it like the flying heroes'.
/// </summary>
public static class SpiritTemplates
{
    public const float BoltSpeed = 130f;

    public static SceneObject SonTinh()
    {
        // It begins at its sunken height, so it is down before its controller raises it.
        var start = new Vector3(CityFrame.Centre.X, SonTinhController.SinkHeight, HeroTemplates.HoverZ);
        var root = MonsterParts.Root("SonTinh", start, Vector3.UnitZ, 1f);
        // The root keeps scale 1 and only the figure is enlarged, which lets the throw point and
        // path below be given in world-sized units.
        var figure = Shapes.Joint(root, "Figure", new Vector3(0, -HeroTemplates.FigureDrop, 0));
        figure.Transform.LocalScale = new Vector3(HeroTemplates.FigureScale);
        var look = new GiantLook("Spirit", new Color(0.8f, 0.9f, 0.95f), new Color(0.15f, 0.55f, 0.65f),
            new Color(0.1f, 0.3f, 0.55f), new Color(0.95f, 0.8f, 0.3f)) { Bulk = 1.1f, Eyes = new Color(0.4f, 1f, 1f) };
        var model = GiantModel.Build(figure, look);
        var water = Shapes.Paint("SpiritWater", new Color(0.35f, 0.8f, 1f), new Color(0.2f, 0.6f, 0.9f));
        Shapes.Part(model.Hips, "Robe", PrimitiveType.Cone, Shapes.Paint("SpiritRobe", look.Chest), new Vector3(0, -5f, 0), new Vector3(8f, 12f, 6f));
        Shapes.Part(model.Head, "Crown", PrimitiveType.Cylinder, Shapes.Paint("SpiritCrown", look.Accent), new Vector3(0, 4.7f, 0), new Vector3(3f, 0.8f, 3f));
        // Being a child of the right hand, the orb and the mist added to it follow the arm as the
        // gait moves it.
        var orb = Shapes.Part(model.RightHand, "Orb", PrimitiveType.Sphere, water, new Vector3(0, -2.5f, 0), new Vector3(4f));
        (Stream("Mist", 16) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 2.5f, StartSpeed = new(1f, 3f), StartLifetime = new(0.6f, 1.2f),
            StartSize = new(2f, 4f), ColorOverLifetime = ColorGradient.FadeOut(new Color(0.6f, 0.9f, 1f, 0.6f)), Blend = ParticleBlend.Additive,
        }).AddTo(orb);

        var spirit = root.AddComponent<SonTinhController>();
        spirit.speed = 0;
        spirit.anim = MonsterParts.Animator(root, "Attack");
        var throwPoint = new SceneObject("SpawnPoint", root.Transform);
        // The height is 20 model units above the figure's origin, converted by its scale. The
        // point belongs to the root and not to the hand, so arm movement does not shift it away
        // from the fixed start of the path.
        throwPoint.Transform.LocalPosition = new Vector3(0, -HeroTemplates.FigureDrop + 20f * HeroTemplates.FigureScale, -8f);
        spirit.spawnPoints = [throwPoint.Transform];
        spirit.pathPrefab = ThrowPath(throwPoint.Transform.LocalPosition);
        spirit.followerPrefab = Bolt();
        root.AddComponent<GiantGait>().Bind(model);
        return root;
    }

    /// <summary>An arc from the orb, over and down into the city ahead, laid out in the spirit's own frame.</summary>
    private static SceneObject ThrowPath(Vector3 from)
    {
        var path = SceneObject.CreateTemplate("SonTinhPath");
        var curve = path.AddComponent<PathCurve>();
        // The points are relative to the spirit, so going down by its full risen height reaches
        // world height 0, and 2 is added to end just above it. With a rise of 216 this is -214,
        // and the third point, at 0.45 of it, is -96.3. The arc only lands there if it is laid out
        // while the spirit is fully risen.
        var ground = -SonTinhController.RiseHeight + 2f;
        curve.Points = [from, from + new Vector3(0, 40f, -60f), new Vector3(0, ground * 0.45f, -150f), new Vector3(0, ground, -200f)];
        return path;
    }

    private static SceneObject Bolt()
    {
        var bolt = SceneObject.CreateTemplate("SonTinhBolt");
        bolt.Layer = Layers.IgnoreRaycast;
        var follower = bolt.AddComponent<PathFollower>();
        follower.Speed = BoltSpeed;
        follower.EndBehaviour = PathEndBehaviour.Stop;
        Shapes.Part(bolt, "Ball", PrimitiveType.Sphere, Shapes.Paint("SpiritBolt", new Color(0.4f, 0.85f, 1f), new Color(0.3f, 0.7f, 1f)),
            Vector3.Zero, new Vector3(9f));
        (Stream("Spray", 60) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 4f, StartSpeed = new(2f, 6f), StartLifetime = new(0.5f, 1f),
            StartSize = new(2f, 5f), ColorOverLifetime = ColorGradient.FadeOut(new Color(0.55f, 0.85f, 1f, 0.8f)), GravityModifier = 0.6f,
        }).AddTo(bolt);
        var smash = MonsterParts.Blow(bolt, Vector3.Zero, 18f);
        // The short interval suits the bolt's speed: in 0.12 seconds at 130 units a second it
        // covers about 15.6 units, less than the blow's radius of 18, so successive blows overlap
        // along the arc.
        smash.GetComponent<MonsterSmash>()!.interval = 0.12f;
        // Blow hands its object back switched off, and the bolt has no controller of its own to
        // switch it on.
        smash.SetActive(true);
        return bolt;
    }
}
