/*
 * Creates the walking giants through two shared builders, Giant for humanoid models and Lizard for
 * the dinosaur model. Both set up the root, collider, model, a controller of the requested type,
 * animator states, a row of blows and a gait bound to the model. Kong, Hulk and Optimus describe a
 * look, call Giant, and then decorate the model it returns; Godzilla only calls Lizard. The
 * builders' numbers are in world units for speed and blow distances, but in model units, later
 * multiplied by the root's scale, for colliders and shapes.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.City;
using Rubble.Game.Weapons.Monsters;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The walking giants. They enter from behind the city, stop beyond the tapped building (the spawner hands them a
/// point 150 past it) and pound it from there: their blows land along their front, from just ahead of them to the
/// tapped point. They leave sideways behind the city, towards x 60 or 325.
/// </summary>
public static class WalkerTemplates
{
    /// <summary>Where the walkers enter, behind the city's middle.</summary>
    public static readonly Vector3 Entry = CityFrame.At(0, 0, 400);
    /// <summary>
    /// Slightly nearer the city than the entry line at 400; Giant and Lizard use it for the end
    /// point.
    /// </summary>
    public const float ExitZ = 385f;

    public static SceneObject Kong()
    {
        var look = new GiantLook("Ape", new Color(0.36f, 0.25f, 0.17f), new Color(0.27f, 0.19f, 0.13f),
            new Color(0.24f, 0.17f, 0.12f), new Color(0.62f, 0.5f, 0.4f))
        { Bulk = 1.35f, Stoop = 28f, ArmLength = 1.35f, LegLength = 0.8f, Eyes = new Color(1f, 0.8f, 0.2f) };
        // Giant returns the model through the out parameter so that the extra shapes can be hung
        // on its joints and move with them.
        var root = Giant<KongController>("KingKong", look, scale: 2.8f, speed: 40f, wait: 5f, out var model, Entry);
        // A lighter muzzle and chest, and a brow.
        var face = Shapes.Paint("ApeFace", look.Accent);
        Shapes.Part(model.Head, "Muzzle", PrimitiveType.Sphere, face, new Vector3(0, 1.8f, -1.6f), new Vector3(2.6f, 1.8f, 1.4f));
        Shapes.Part(model.Head, "Brow", PrimitiveType.Box, Shapes.Paint("ApeBrow", look.Chest), new Vector3(0, 3.6f, -1.5f), new Vector3(3.6f, 0.7f, 0.9f));
        Shapes.Part(model.Chest, "ChestPatch", PrimitiveType.Box, face, new Vector3(0, 6.5f, -2f), new Vector3(5f, 4f, 0.6f));
        return root;
    }

    public static SceneObject Hulk()
    {
        // Skin and chest share one green, so the torso reads as bare; the third colour is used
        // again for the trouser rags.
        var look = new GiantLook("Brute", new Color(0.35f, 0.62f, 0.22f), new Color(0.35f, 0.62f, 0.22f),
            new Color(0.42f, 0.22f, 0.55f), new Color(0.3f, 0.18f, 0.12f))
        { Bulk = 1.6f, Stoop = 12f, ArmLength = 1.1f, LegLength = 0.85f, Eyes = new Color(0.75f, 1f, 0.5f) };
        var root = Giant<HulkController>("Hulk", look, scale: 2.6f, speed: 45f, wait: 4f, out var model, Entry);
        Shapes.Part(model.Head, "Hair", PrimitiveType.Box, Shapes.Paint("BruteHair", new Color(0.08f, 0.08f, 0.06f)),
            new Vector3(0, 4.4f, 0.2f), new Vector3(3.8f, 1.1f, 3.8f));
        // Torn trousers: ragged cuffs.
        foreach (var leg in new[] { model.LeftLeg, model.RightLeg })
            Shapes.Part(leg, "Rag", PrimitiveType.Cone, Shapes.Paint("BruteRag", look.Legs), new Vector3(0, -7.2f, 0), new Vector3(3.8f, 1.6f, 3.8f), new Vector3(180, 0, 0));
        return root;
    }

    public static SceneObject Optimus()
    {
        var look = new GiantLook("Robot", new Color(0.62f, 0.64f, 0.7f), new Color(0.82f, 0.12f, 0.1f),
            new Color(0.14f, 0.3f, 0.72f), new Color(0.75f, 0.77f, 0.82f))
        { Bulk = 1.3f, Boxy = true, LegLength = 1.05f, Eyes = new Color(0.4f, 0.85f, 1f) };
        // It slides along its own line behind the city, level with the tap, and strikes forward across it.
        var start = new Vector3(-90f, -5f, 190f);
        // Starting at z 190 and not at the entry line makes Giant keep 190 as the end depth too.
        // The blow range gives distances 90, 116, 142, 168 and 194, so from that line they fall
        // between z 100 and z -4.
        var root = Giant<OptimusController>("Optimus", look, scale: 2.4f, speed: 60f, wait: 4.5f, out var model, start,
            blowsFrom: 90f, blowsTo: 210f);
        var glass = Shapes.Paint("RobotGlass", new Color(0.3f, 0.65f, 0.95f), new Color(0.1f, 0.3f, 0.5f));
        // One pass per side: multiplying x by -1 or 1 mirrors the window, stack and antenna.
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Part(model.Chest, "Window", PrimitiveType.Box, glass, new Vector3(side * 2f, 7.5f, -2.25f), new Vector3(3f, 2.6f, 0.3f));
            Shapes.Part(model.Chest, "Stack", PrimitiveType.Cylinder, Shapes.Paint("RobotChrome", look.Accent), new Vector3(side * 4.6f, 10.6f, 1.2f), new Vector3(0.7f, 2.4f, 0.7f));
            Shapes.Part(model.Head, "Antenna", PrimitiveType.Box, Shapes.Paint("RobotHelmet", look.Legs), new Vector3(side * 1.9f, 4.4f, 0), new Vector3(0.4f, 2f, 0.6f));
        }
        Shapes.Part(model.Head, "Faceplate", PrimitiveType.Box, Shapes.Paint("RobotFace", look.Accent), new Vector3(0, 1.6f, -1.85f), new Vector3(2.4f, 1.4f, 0.3f));
        return root;
    }

    /// <summary>
    /// Uses the dinosaur body, so no GiantLook is needed; the colours come from the shared Atomic
    /// palette.
    /// </summary>
    public static SceneObject Godzilla()
    {
        var root = Lizard<GodzillaController>("Godzilla", Entry, speed: 35f, wait: 6f);
        return root;
    }

    /// <summary>A giant on <typeparamref name="T"/>'s walk, standing at <paramref name="start"/>, its exit behind the city.</summary>
    internal static SceneObject Giant<T>(string name, GiantLook look, float scale, float speed, float wait, out GiantModel model,
        Vector3 start, float blowsFrom = 55f, float blowsTo = 160f) where T : WalkingMonster, new()
    {
        var root = MonsterParts.Root(name, start, -Vector3.UnitZ, scale);
        var hull = root.AddComponent<BoxCollider>();
        // Width and depth follow the look's bulk while the height is fixed. For Kong, bulk 1.35
        // gives 12.15 by 6.75 before the root's scale of 2.8.
        hull.Size = new Vector3(9f * look.Bulk, GiantModel.Height, 5f * look.Bulk);
        // Half the height puts the bottom of the box at the root's origin, where the feet stand.
        hull.Center = new Vector3(0, GiantModel.Height / 2, 0);
        model = GiantModel.Build(root, look);
        var monster = root.AddComponent<T>();
        monster.speed = speed;
        monster.rotationSpeed = 2.5f;
        monster.timeWait = wait;
        // The exact float comparison works because Kong and Hulk pass Entry itself. They end at
        // ExitZ, while a giant with another start depth, such as Optimus, stays on its own line.
        monster.posEnd = new Vector3(0, start.Y, start.Z == Entry.Z ? ExitZ : start.Z);
        monster.anim = MonsterParts.Animator(root, "Attack", "Run");
        // This must follow the root's placement and scaling, because Blows divides by the scale
        // and subtracts the root's height to keep the blows at world height 4. The default range
        // of 55 to 160 in steps of 26 gives five, the last at 159.
        monster.Exploses = MonsterParts.Blows(root, blowsFrom, blowsTo, 26f, 20f);
        root.AddComponent<GiantGait>().Bind(model);
        return root;
    }

    /// <summary>
    /// Every Lizard is built with this palette, so changing it recolours them all.
    /// </summary>
    internal static readonly DinosaurPalette Atomic = new("Atomic", new Color(0.2f, 0.22f, 0.24f), new Color(0.36f, 0.38f, 0.38f),
        new Color(0.55f, 0.8f, 1f), new Color(0.25f, 0.55f, 0.95f));

    internal static SceneObject Lizard<T>(string name, Vector3 start, float speed, float wait) where T : WalkingMonster, new()
    {
        var scale = 4f;
        var root = MonsterParts.Root(name, start, -Vector3.UnitZ, scale);
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(7f, 14f, 20f);
        // With a height of 14 centred at 13, the box spans 6 to 20, or 24 to 80 units above the
        // root at scale 4, leaving the space below it open.
        hull.Center = new Vector3(0, 13f, 1f);
        var model = DinosaurModel.Build(root, Atomic);
        var monster = root.AddComponent<T>();
        monster.speed = speed;
        monster.rotationSpeed = 2.5f;
        monster.timeWait = wait;
        // Unlike Giant, this ends at ExitZ whatever the start depth.
        monster.posEnd = new Vector3(0, start.Y, ExitZ);
        // The controller type passed in must find the states it plays here; this list adds Beam to
        // the two that Giant registers.
        monster.anim = MonsterParts.Animator(root, "Attack", "Beam", "Run");
        monster.Exploses = MonsterParts.Blows(root, 55f, 160f, 26f, 20f);
        root.AddComponent<DinosaurGait>().Bind(model);
        return root;
    }
}
