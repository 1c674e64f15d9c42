/*
 * Builds the showroom from code: each helper creates one group of objects, and Build wires
 * together those that must react to events. The helpers return the lights, the explosion, the bolt
 * and the robot, and Build stores them in a ShowroomDirector. After that, the canvas gets the
 * director's Boom as its callback, and the "day" and "night" commands call its SetNight. The
 * helpers must therefore run before the director is filled in, and the director before the canvas
 * and commands are connected.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Scenes;
using Rubble.Engine.Scripting;

namespace Rubble.App.Showroom;

/// <summary>
/// Every rendering piece at once: ground and roads, a block of buildings, sun and point lights, each effect
/// preset, lines, an animated walker, a plane on a path, a camera that shakes, a canvas with a button and a
/// snapping strip of cards, and sound. "day" and "night" script commands switch the look.
/// </summary>
public static class ShowroomScene
{
    public static void Build(Scene scene)
    {
        var world = RenderWorld.Current;
        world.Settings.ApplyDay();

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 30, 66);
        cameraObject.Transform.LookAt(new Vector3(0, 6, 0));
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<OrbitCameraInput>();
        cameraObject.AddComponent<CameraShaker>();

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new Vector3(-48, -35, 0);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Color = new Color(1f, 0.95f, 0.85f);
        sunLight.Intensity = 1.05f;

        Ground();
        Buildings();
        Primitives();
        var (fireLight, explosion) = Effects();
        var bolt = Lightning();
        var robot = ShowroomProps.Robot(new Vector3(-42, 0, 26), new Material("robot", new Color(0.2f, 0.55f, 0.95f)),
            new Material("robot limbs", new Color(0.95f, 0.85f, 0.3f)));
        FlightPath();

        // The references are set after AddComponent returns, so code of the director that runs
        // during that call cannot use them yet.
        var director = new SceneObject("Showroom Director").AddComponent<ShowroomDirector>();
        director.Bolt = bolt;
        director.Sun = sunLight;
        director.FireLight = fireLight;
        // The source sits on the camera object beside the CameraShaker, so the two stay together
        // wherever the orbit input moves the camera.
        director.Shaker = cameraObject.AddComponent<ImpulseSource>();
        director.Explosion = explosion;
        // A child of the explosion, so it moves with it: the explosion stands at (18, 0.5, 16),
        // which puts the flash at (18, 3.5, 16).
        var flash = new SceneObject("Blast flash", explosion.Transform).AddComponent<Light>();
        flash.Type = LightType.Point;
        flash.Color = new Color(1f, 0.75f, 0.4f);
        flash.Range = 30f;
        flash.Transform.LocalPosition = new Vector3(0, 3, 0);
        // Starts switched off, so the flash lights nothing until it is enabled through the
        // director's reference.
        flash.Enabled = false;
        director.Flash = flash;
        // The "!" checks nothing at run time: a robot built without an Animator would leave this
        // null without an error here.
        director.Robot = robot.GetComponent<Animator>()!;
        director.Sound = ShowroomUi.Sound();
        ShowroomUi.Build(director.Boom);
        // ScriptParser lets these two names through as unknown words, and ScriptRunner looks them
        // up when it reaches the line. Until this code has run, a "night" line is logged as
        // unknown and skipped. Both lambdas hold on to this scene's director.
        ScriptCommands.Register("night", _ => director.SetNight(true));
        ScriptCommands.Register("day", _ => director.SetNight(false));
    }

    private static void Ground()
    {
        var grass = new Material("grass", Color.White) { Texture = ShowroomTextures.Grass(), TextureScale = new Vector2(160, 160) };
        ShowroomProps.Renderer("Ground", PrimitiveMesh.Plane(2400, 2400), Vector3.Zero, grass);
        var road = new Material("road", Color.White) { Texture = ShowroomTextures.Road(), TextureScale = new Vector2(1, 12) };
        // The ground lies at height 0, this road at 0.02 and the crossing one at 0.03. Surfaces at
        // equal height would flicker where they overlap, so keep the three apart.
        ShowroomProps.Renderer("Road NS", PrimitiveMesh.Plane(10, 200), new Vector3(0, 0.02f, 0), road);
        var crossing = ShowroomProps.Renderer("Road EW", PrimitiveMesh.Plane(10, 200), new Vector3(0, 0.03f, -2), road);
        // Both roads use the same 10 by 200 mesh; the quarter turn lays this one along the x axis.
        crossing.Transform.EulerAngles = new Vector3(0, 90, 0);
    }

    private static void Buildings()
    {
        Color[] walls = [new(0.96f, 0.74f, 0.52f), new(0.93f, 0.88f, 0.78f), new(0.86f, 0.5f, 0.42f), new(0.62f, 0.78f, 0.9f), new(0.95f, 0.9f, 0.55f)];
        var glass = new Color(0.35f, 0.55f, 0.78f);
        var roof = new Material("roof", new Color(0.45f, 0.45f, 0.5f));
        // A fixed seed gives the same block on every run. Adding, removing or reordering a Next
        // call changes the size of every building after it.
        var random = new Random(11);
        var index = 0;
        foreach (var x in new[] { -34f, -18f, 18f, 34f })
        {
            foreach (var z in new[] { -34f, -18f })
            {
                var wall = walls[index % walls.Length];
                var facade = ShowroomTextures.Facade($"facade {index}", wall, glass, index);
                // The upper bound of Next is exclusive: footprints are 9 to 12 wide, and heights
                // are 4 to 10 floors of 3, so 12 to 30. Neighbours stand 16 apart, which leaves at
                // least 4 between them; a larger footprint eats into that gap.
                var size = new Vector3(random.Next(9, 13), random.Next(4, 11) * 3, random.Next(9, 13));
                ShowroomProps.Building($"Building {index}", new Vector3(x, 0, z), size, facade, roof);
                index++;
            }
        }
    }

    private static void Primitives()
    {
        (PrimitiveType Type, Color Color)[] row =
        [
            (PrimitiveType.Box, new Color(0.95f, 0.35f, 0.3f)), (PrimitiveType.Sphere, new Color(0.3f, 0.8f, 0.45f)),
            (PrimitiveType.Cylinder, new Color(0.3f, 0.55f, 0.95f)), (PrimitiveType.Capsule, new Color(0.95f, 0.75f, 0.25f)),
            (PrimitiveType.Cone, new Color(0.75f, 0.4f, 0.9f)),
        ];
        for (var i = 0; i < row.Length; i++)
        {
            // Steps of 8 centre the five shapes on x = 0, from -16 to 16. A sixth entry would land
            // at 24, almost inside the glowing orb at 26.
            var o = ShowroomProps.Renderer(row[i].Type.ToString(), PrimitiveMesh.Get(row[i].Type), new Vector3(-16 + i * 8, 2.5f, 30),
                new Material(row[i].Type.ToString(), row[i].Color));
            o.Transform.LocalScale = new Vector3(3.5f);
        }
        var glow = new Material("glow", new Color(0.2f, 0.2f, 0.2f)) { Emission = new Color(1f, 0.45f, 0.1f) };
        ShowroomProps.Renderer("Glowing orb", PrimitiveMesh.Get(PrimitiveType.Sphere), new Vector3(26, 2f, 30), glow).Transform.LocalScale = new Vector3(3f);
    }

    /// <summary>One emitter per preset along the road; returns the fire's flickering light and the explosion.</summary>
    private static (Light FireLight, ParticleSystem Explosion) Effects()
    {
        Light? fireLight = null;
        ParticleSystem? explosion = null;
        for (var i = 0; i < ShowroomEffects.All.Length; i++)
        {
            var layer = ShowroomEffects.All[i];
            var name = layer.Name;
            var o = new SceneObject($"Effect {name}");
            // Spreads the six presets evenly from x = -30 to x = 30. Rain is raised to 16 so that
            // its drops have room to fall.
            o.Transform.Position = new Vector3(-30 + i * 12, name == "Rain" ? 16 : 0.5f, 16);
            var system = o.AddComponent<ParticleSystem>();
            layer.ApplyTo(system);
            if (name == "Explosion") explosion = system;
            // Only the fire goes on to the lamp below; every other preset is finished here.
            if (name != "Fire") continue;
            var lamp = new SceneObject("Fire light", o.Transform);
            lamp.Transform.LocalPosition = new Vector3(0, 2, 0);
            fireLight = lamp.AddComponent<Light>();
            fireLight.Type = LightType.Point;
            fireLight.Color = new Color(1f, 0.6f, 0.25f);
            fireLight.Intensity = 2.5f;
            fireLight.Range = 14f;
        }
        // Both presets must be in the array. Without "Explosion" the null would surface in Build,
        // where the flash is parented to explosion.Transform.
        return (fireLight!, explosion!);
    }

    private static LineRenderer Lightning()
    {
        var o = new SceneObject("Lightning");
        o.Transform.Position = new Vector3(26, 0, -6);
        var line = o.AddComponent<LineRenderer>();
        // Points are relative to this object, so moving it moves the whole bolt. None are added
        // here; the line goes to the director as it is.
        line.UseWorldSpace = false;
        line.StartWidth = 0.9f;
        line.EndWidth = 0.3f;
        line.StartColor = new Color(0.85f, 0.9f, 1f);
        line.EndColor = new Color(0.55f, 0.65f, 1f, 0.8f);
        line.Additive = true;
        return line;
    }

    private static void FlightPath()
    {
        var path = new SceneObject("Flight path");
        path.Transform.Position = new Vector3(0, 30, -10);
        var curve = path.AddComponent<PathCurve>();
        for (var i = 0; i < 9; i++)
        {
            // Nine points cover eight equal steps, so the last falls on the first at (45, 0, 0)
            // and closes the loop. The doubled angle in y makes the path rise and dip twice a lap:
            // at i = 1 the angle is 45 degrees and the point about (31.8, 4, 21.2), relative to
            // the path object.
            var a = i / 8f * MathF.Tau;
            curve.Points.Add(new Vector3(MathF.Cos(a) * 45, MathF.Sin(a * 2) * 4, MathF.Sin(a) * 30));
        }
        // The points went straight into the list, so the curve is told once, after the last one,
        // and before the follower uses it.
        curve.MarkChanged();
        var plane = ShowroomProps.Plane(new Material("plane", new Color(0.95f, 0.95f, 0.97f)), new Material("plane wings", new Color(0.9f, 0.3f, 0.25f)));
        var follower = plane.AddComponent<PathFollower>();
        follower.Path = curve;
        follower.Speed = 18;
        // Looping has no visible jump because the path ends where it starts.
        follower.EndBehaviour = PathEndBehaviour.Loop;
    }
}
