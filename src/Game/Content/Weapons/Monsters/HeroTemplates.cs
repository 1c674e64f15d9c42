/*
 * Builds the two flying heroes and the final explosion of the energy beam. Hero makes what they
 * share: a root at the height they come from, a scaled giant hung far below it, the controller and
 * a flying gait. Thor then adds a hammer, a crackle and a storm bolt, and Cell adds a beam that
 * grows down into the city. Cell fetches its explosion by resource name rather than by calling
 * KameExplosion, so the two are tied only through that name.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Monsters;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The flying heroes. Their root is the point the code flies (to height 219 and away to 400); the figure hangs
/// <see cref="FigureDrop"/> below it, so at the strike it floats over the front of the city, in the default view,
/// with its back to the camera and facing the city.
/// </summary>
public static class HeroTemplates
{
    /// <summary>
    /// Measured in the root's space, so FigureScale does not affect it: with the root at 219 the
    /// figure's feet are at 29.
    /// </summary>
    public const float FigureDrop = 190f;
    /// <summary>
    /// Enlarges the body and what hangs on its joints, the hammer included. The beam and the bolt
    /// hang on the root and keep their own sizes.
    /// </summary>
    public const float FigureScale = 1.7f;
    /// <summary>The line they hover on: between the camera and the city's front.</summary>
    public const float HoverZ = -130f;

    public static SceneObject Thor()
    {
        var look = new GiantLook("Thunder", new Color(0.93f, 0.78f, 0.65f), new Color(0.3f, 0.33f, 0.4f),
            new Color(0.2f, 0.22f, 0.28f), new Color(0.8f, 0.1f, 0.1f)) { Bulk = 1.2f, Eyes = new Color(0.6f, 0.85f, 1f) };
        var root = Hero<ThorController>("Thor", look, out var model);
        var steel = Shapes.Paint("ThunderSteel", new Color(0.7f, 0.72f, 0.76f));
        var hair = Shapes.Paint("ThunderHair", new Color(0.95f, 0.78f, 0.3f));
        Shapes.Part(model.Head, "Hair", PrimitiveType.Sphere, hair, new Vector3(0, 3.3f, 0.6f), new Vector3(3.9f, 3.6f, 3.9f));
        Shapes.Part(model.Chest, "Cape", PrimitiveType.Box, model.AccentPaint, new Vector3(0, 4f, 2.4f), new Vector3(8f, 11f, 0.4f), new Vector3(-8, 0, 0));
        // The hammer, raised in the right hand.
        var hammer = Shapes.Joint(model.RightHand, "Hammer", new Vector3(0, -1f, 0));
        // The hammer extends along the hand's −y, the direction the arm hangs, so it points
        // upwards once the gait pitches the arm past level in the attack.
        Shapes.Part(hammer, "Haft", PrimitiveType.Cylinder, Shapes.Paint("ThunderHaft", new Color(0.4f, 0.26f, 0.16f)), new Vector3(0, -2f, 0), new Vector3(0.6f, 2.4f, 0.6f));
        Shapes.Part(hammer, "Head", PrimitiveType.Box, steel, new Vector3(0, -4.6f, 0), new Vector3(3.6f, 2.2f, 2.2f));
        var crackle = new SceneObject("Crackle", hammer.Transform);
        crackle.Transform.LocalPosition = new Vector3(0, -4.6f, 0);
        (Stream("Sparks", 30) with
        {
            Shape = ParticleShape.Sphere, ShapeRadius = 4f, StartSpeed = new(6f, 14f), StartLifetime = new(0.15f, 0.35f),
            StartSize = new(0.6f, 1.4f), StartColor = new Color(0.7f, 0.85f, 1f), Blend = ParticleBlend.Additive, Hardness = 1f,
        }).AddTo(crackle);
        crackle.SetActive(false);

        var thor = root.GetComponent<ThorController>()!;
        // The crackle serves twice: the controller gets it as its single entry in Exploses, and
        // the storm takes its transform as the position of the hammer's head.
        thor.Exploses = [crackle];
        var storm = root.AddComponent<ThorStorm>();
        storm.hammer = crackle.Transform;
        var bolt = new SceneObject("Bolt", root.Transform).AddComponent<LineRenderer>();
        bolt.StartWidth = 2.2f;
        bolt.EndWidth = 1.2f;
        bolt.StartColor = new Color(0.85f, 0.95f, 1f);
        bolt.EndColor = new Color(0.55f, 0.75f, 1f);
        bolt.Additive = true;
        bolt.SceneObject.SetActive(false);
        storm.flash = bolt;
        thor.ownStorm = storm;
        return root;
    }

    public static SceneObject Cell()
    {
        var look = new GiantLook("Bio", new Color(0.55f, 0.78f, 0.4f), new Color(0.4f, 0.62f, 0.3f),
            new Color(0.12f, 0.12f, 0.14f), new Color(0.85f, 0.78f, 0.6f)) { Bulk = 1.15f, Eyes = new Color(0.9f, 0.2f, 0.4f) };
        var root = Hero<CellController>("Cell", look, out var model);
        var spots = Shapes.Paint("BioSpots", new Color(0.1f, 0.25f, 0.12f));
        // Two rows of three: i % 3 picks the column and the whole-number division i / 3 the row.
        // For i = 4 that gives x = 0 and y = 5 + 1 * 3 = 8.
        for (var i = 0; i < 6; i++)
            Shapes.Part(model.Chest, "Spot", PrimitiveType.Sphere, spots, new Vector3((i % 3 - 1) * 2.2f, 5f + i / 3 * 3f, -2.3f), new Vector3(1f, 1f, 0.4f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(model.Head, "Crest", PrimitiveType.Cone, spots, new Vector3(side * 1.5f, 4.6f, 0.4f), new Vector3(1f, 2.6f, 1f), new Vector3(0, 0, side * -25));
            Shapes.Part(model.Chest, "Wing", PrimitiveType.Box, Shapes.Paint("BioWing", new Color(0.15f, 0.14f, 0.16f)),
                new Vector3(side * 3f, 8f, 2.6f), new Vector3(4.5f, 7f, 0.4f), new Vector3(0, side * 25, side * 15));
        }

        // The beam leaves from between the hands and grows down into the city.
        var beam = new SceneObject("LineKameObj", root.Transform);
        // The beam hangs on the root, so a height of 17 in the figure's units is scaled by hand:
        // −190 + 17 * 1.7 = −161.1.
        var hands = -FigureDrop + 17f * FigureScale;
        beam.Transform.LocalPosition = new Vector3(0, hands, -6f);
        // The line grows along its +z: aim that down and ahead so the full beam ends at the ground inside the city.
        var drop = RisingMonster.StrikeHeight + hands;
        var reach = KameLineController.MaxLength + 31f;
        // A right triangle with reach as its long side and drop as its height; the root gives the
        // distance ahead. With a drop of 57.9, a reach of 100 would go about 81.5 forward. Max
        // keeps the root real if reach is ever shorter than drop.
        var down = Vector3.Normalize(new Vector3(0, -drop, -MathF.Sqrt(MathF.Max(reach * reach - drop * drop, 1f))));
        // LookRotation points −z along the direction it is given, so passing the opposite of down
        // turns the beam's +z onto down.
        beam.Transform.LocalRotation = Quaternions.LookRotation(-down);
        var kame = beam.AddComponent<KameLineController>();
        // Grown over about a second at 60 frames a second, so the beam is seen reaching into the city.
        kame.speed = 4f;
        var line = new SceneObject("Line", beam.Transform).AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        // Both ends start at the same point, so the line has no length until its points are
        // changed.
        line.Points = [Vector3.Zero, Vector3.Zero];
        line.StartWidth = 5f;
        line.EndWidth = 9f;
        line.StartColor = new Color(0.75f, 0.9f, 1f);
        line.EndColor = new Color(0.3f, 0.55f, 1f);
        line.Additive = true;
        kame.line = line;
        var source = new SceneObject("ExplosionSource", beam.Transform);
        kame.explosionSource = source.Transform;
        var tip = MonsterParts.Blow(beam, Vector3.Zero, 16f);
        tip.GetComponent<MonsterSmash>()!.interval = 0.15f;
        // The tip is switched on itself but its parent beam is switched off below, so it wakes
        // together with the beam.
        tip.SetActive(true);
        kame.explode = tip.Transform;
        kame.particalExplode = Rubble.Engine.Assets.Resources.Load<SceneObject>(Core.ResourceNames.KameExplosion);
        beam.SetActive(false);
        root.GetComponent<CellController>()!.LineKameObj = beam;
        return root;
    }

    /// <summary>The energy beam's last blast: a blue-white ball of light over a wide break.</summary>
    public static SceneObject KameExplosion()
    {
        // The with expression copies each layer, leaving the missile's own explosion unchanged.
        // Sizes triple and speeds double throughout, but only the layer named Fireball turns blue,
        // so renaming that layer would quietly lose the colour.
        var effect = ParticlePreset.Effect("KameExplosion", WeaponEffectTemplates.MissileExplosionLayers.Select(l => l with
        {
            StartSize = new(l.StartSize.Min * 3f, l.StartSize.Max * 3f), StartSpeed = new(l.StartSpeed.Min * 2f, l.StartSpeed.Max * 2f),
            ColorOverLifetime = l.Name == "Fireball" ? ColorGradient.FadeOut(new Color(0.55f, 0.8f, 1f)) : l.ColorOverLifetime,
        }), returnAfter: 4.5f);
        var blast = effect.AddComponent<MonsterSmash>();
        blast.radius = 40f;
        blast.force = 2500f;
        blast.firstDelay = 0f;
        // Far longer than the 4.5 seconds after which the effect is returned, which leaves the one
        // blow that comes without delay.
        blast.interval = 100f;
        return effect;
    }

    /// <summary>
    /// Callers reach the controller afterwards with GetComponent, which finds it because T is added
    /// here. The model comes back through out so that they can hang extras on its joints.
    /// </summary>
    private static SceneObject Hero<T>(string name, GiantLook look, out GiantModel model) where T : RisingMonster, new()
    {
        var root = MonsterParts.Root(name, new Vector3(CityFrame.Centre.X, RisingMonster.GoneHeight, HoverZ), Vector3.UnitZ, 1f);
        var figure = Shapes.Joint(root, "Figure", new Vector3(0, -FigureDrop, 0));
        figure.Transform.LocalScale = new Vector3(FigureScale);
        model = GiantModel.Build(figure, look);
        var hero = root.AddComponent<T>();
        hero.speed = 90f;
        hero.rotationSpeed = 0.5f;
        hero.timeWait = 5f;
        // The end position is the starting one, so this must follow the placing of the root.
        hero.posEnd = root.Transform.Position;
        hero.anim = MonsterParts.Animator(root, "Attack");
        var gait = root.AddComponent<GiantGait>();
        // Bind has to come before the gait's Awake, which reads the joints without checking for
        // null.
        gait.Bind(model);
        // Keeps the gait moving while the hero hovers in place: its phase gains 2 a second, a full
        // sway in about 3.1 seconds.
        gait.flying = true;
        return root;
    }
}
