/*
 * Assembles the falling bus and helicopter from simple shapes and fits them with flight sound,
 * wreck and crash controller. Both follow the same order: Root makes the physics body, the method
 * adds its own model and spins, Flight adds the sound, and Finish wires up the crash. Finish looks
 * up the rigidbody and the flight sound on the root, so it has to run last. Spins and scale apply
 * to the "Model" child alone, which leaves the root, its collider and the wreck unturned and
 * unscaled.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Audio;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Rendering;
using Rubble.Game.Audio;
using Rubble.Game.Content.Audio;
using Rubble.Game.Content.Destruction;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Weapons;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// The vehicles thrown at the city: a yellow city bus and a red rescue helicopter with a spinning rotor, both
/// pointing along -Z (their forward), with a burning wreck and their blast switched off until they crash.
/// </summary>
public static class VehicleTemplates
{
    // Slow enough that the player watches the fall from the top of the picture: two to three seconds onto the city.
    public const float BusSpeed = 65f;
    /// <summary>
    /// The sound's glide time is a separate constant: 60 units a second for 2.3 seconds covers 138
    /// units, so a marked change of speed calls for a new FlightSeconds as well.
    /// </summary>
    public const float HelicopterSpeed = 60f;
    /// <summary>The helicopter's rotor winds down to this pitch over its fall.</summary>
    public const float RotorWindDown = 0.7f;
    /// <summary>About how long a fall takes, over which the flight sound's pitch glides.</summary>
    public const float FlightSeconds = 2.3f;
    /// <summary>The models are built life size and shown this much larger, so they read from the default view.</summary>
    public const float ModelScale = 2f;

    /// <summary>
    /// The body is 11 long before scaling and 22 after it, while the sphere collider on the root is
    /// only 7 across, so the ends of the bus reach well beyond its physics shape.
    /// </summary>
    public static SceneObject Bus()
    {
        var root = Root("Bus", mass: 60f, colliderRadius: 3.5f);
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale);
        var yellow = Shapes.Paint("BusYellow", new Color(0.98f, 0.76f, 0.12f));
        var glass = Shapes.Paint("BusGlass", new Color(0.35f, 0.55f, 0.75f));
        var black = Shapes.Paint("BusTyre", new Color(0.08f, 0.08f, 0.09f));
        var white = Shapes.Paint("BusStripe", new Color(0.95f, 0.95f, 0.92f));
        Shapes.Part(model, "Body", PrimitiveType.Box, yellow, new Vector3(0, 0.3f, 0), new Vector3(3.2f, 3.2f, 11f));
        // Windows, windscreen and stripe each stand slightly proud of the body, here 3.3 wide
        // against 3.2. Flush faces would share a plane with the body and flicker.
        Shapes.Part(model, "Windows", PrimitiveType.Box, glass, new Vector3(0, 1f, 0.3f), new Vector3(3.3f, 1.1f, 9.6f));
        Shapes.Part(model, "Windscreen", PrimitiveType.Box, glass, new Vector3(0, 0.8f, -5.52f), new Vector3(2.8f, 1.6f, 0.1f));
        Shapes.Part(model, "Stripe", PrimitiveType.Box, white, new Vector3(0, -0.4f, 0), new Vector3(3.25f, 0.3f, 11.05f));
        // The quarter turn about Z lays each cylinder's axis along X, so the wheels stand upright
        // along the sides.
        foreach (var z in new[] { -3.6f, 3.4f })
            foreach (var x in new[] { -1.55f, 1.55f })
                Shapes.Part(model, "Wheel", PrimitiveType.Cylinder, black, new Vector3(x, -1.4f, z), new Vector3(1.4f, 0.5f, 1.4f),
                    new Vector3(0, 0, 90));
        // It tumbles end over end on the way down.
        var tumble = model.AddComponent<SpinPart>();
        // X runs across the bus, so it pitches nose over tail. At 70 degrees a second a 2.3 second
        // fall turns it about 161 degrees, a little under half a turn.
        tumble.axis = Vector3.UnitX;
        tumble.degreesPerSecond = 70f;
        // Rushing faster as it nears the ground.
        Flight(root, SoundBank.Shared.BusFlight(), pitchTo: 1.1f);
        return Finish(root, model, BusSpeed, SoundIds.MeteorExplosion, touchRadius: 6f, wreckSize: 8f);
    }

    public static SceneObject Helicopter()
    {
        // Lighter than the bus and with a slightly smaller collider; as there, the radius is in
        // world units and ignores ModelScale.
        var root = Root("Helicopter", mass: 40f, colliderRadius: 3.2f);
        var model = new SceneObject("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(ModelScale);
        var red = Shapes.Paint("HeliRed", new Color(0.85f, 0.14f, 0.12f));
        var white = Shapes.Paint("HeliWhite", new Color(0.94f, 0.94f, 0.95f));
        var glass = Shapes.Paint("HeliGlass", new Color(0.3f, 0.5f, 0.7f));
        var dark = Shapes.Paint("HeliDark", new Color(0.15f, 0.15f, 0.17f));
        Shapes.Part(model, "Cabin", PrimitiveType.Sphere, red, Vector3.Zero, new Vector3(3.4f, 3.2f, 5.6f));
        Shapes.Part(model, "Canopy", PrimitiveType.Sphere, glass, new Vector3(0, 0.5f, -1.7f), new Vector3(2.6f, 2.1f, 2.6f));
        Shapes.Part(model, "Boom", PrimitiveType.Box, white, new Vector3(0, 0.5f, 5f), new Vector3(0.7f, 0.8f, 6f));
        Shapes.Part(model, "Fin", PrimitiveType.Box, red, new Vector3(0, 1.6f, 7.8f), new Vector3(0.2f, 2.2f, 1.2f));
        Shapes.Part(model, "Mast", PrimitiveType.Cylinder, dark, new Vector3(0, 1.9f, 0), new Vector3(0.4f, 0.8f, 0.4f));
        foreach (var x in new[] { -1.3f, 1.3f })
            Shapes.Part(model, "Skid", PrimitiveType.Box, dark, new Vector3(x, -1.9f, 0), new Vector3(0.2f, 0.2f, 5f));

        // The joint sits just above the mast, whose top is at 1.9 + 0.4 = 2.3. Each box runs
        // through the hub, so two crossed boxes make four blades.
        var rotor = Shapes.Joint(model, "Rotor", new Vector3(0, 2.35f, 0));
        Shapes.Part(rotor, "Blade", PrimitiveType.Box, dark, Vector3.Zero, new Vector3(13f, 0.12f, 0.55f));
        Shapes.Part(rotor, "Blade", PrimitiveType.Box, dark, Vector3.Zero, new Vector3(0.55f, 0.12f, 13f));
        // About three turns a second around the default vertical axis. The model spins the same
        // way at 220, so against the root the rotor turns at 1320 degrees a second.
        rotor.AddComponent<SpinPart>().degreesPerSecond = 1100f;
        // Set 0.3 to the side so the blades clear the fin, which is only 0.1 thick on either side
        // of the middle. Spinning about X keeps them in a plane parallel to it.
        var tail = Shapes.Joint(model, "TailRotor", new Vector3(0.3f, 1.6f, 7.8f));
        Shapes.Part(tail, "Blade", PrimitiveType.Box, dark, Vector3.Zero, new Vector3(0.08f, 2.4f, 0.3f));
        var spin = tail.AddComponent<SpinPart>();
        spin.axis = Vector3.UnitX;
        spin.degreesPerSecond = 1500f;
        // Out of control: the whole machine spins about its mast as it comes down.
        model.AddComponent<SpinPart>().degreesPerSecond = 220f;
        // Has to come before Finish, which fetches the FlightSound from the root. The pitch glides
        // down to 0.7 here, where the bus ends at 1.1.
        Flight(root, SoundBank.Shared.HelicopterFlight(), pitchTo: RotorWindDown);
        return Finish(root, model, HelicopterSpeed, SoundIds.MissileExplosion, touchRadius: 5.5f, wreckSize: 7f);
    }

    /// <summary>
    /// Gravity is off, so physics alone will not bring the vehicle down; its speed is handed to the
    /// crash controller in Finish. The rigidbody added here is the one Finish looks up.
    /// </summary>
    private static SceneObject Root(string name, float mass, float colliderRadius)
    {
        var root = SceneObject.CreateTemplate(name);
        root.Layer = Layers.IgnoreRaycast;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = colliderRadius;
        return root;
    }

    /// <summary>
    /// Whatever the vehicle, the pitch takes FlightSeconds to reach pitchTo; only the clip and the
    /// final pitch differ.
    /// </summary>
    private static void Flight(SceneObject root, AudioClip clip, float pitchTo)
    {
        var flight = root.AddComponent<FlightSound>();
        flight.source = root.AddComponent<AudioSource>();
        flight.clip = clip;
        flight.pitchTo = pitchTo;
        flight.rampSeconds = FlightSeconds;
    }

    private static SceneObject Finish(SceneObject root, SceneObject model, float speed, int crashSound, float touchRadius, float wreckSize)
    {
        // The trail belongs to the model, so it swings round with the tumbling. Forward is -Z, so
        // z = 4 lies toward the tail, 8 units back once the model is scaled.
        WeaponEffectTemplates.SmokeTrail(model, new Vector3(0, 0.5f, 4f), 1.3f);
        var wreck = new SceneObject("Wreck", root.Transform);
        var charred = Shapes.Paint("Wreck", new Color(0.13f, 0.12f, 0.11f));
        // Sized from wreckSize alone because the wreck is not under the scaled model: 8 gives a
        // hulk of 6.4 by 4 by 16. The uneven tilt makes it lie askew.
        Shapes.Part(wreck, "Hulk", PrimitiveType.Box, charred, new Vector3(0, -0.6f, 0), new Vector3(wreckSize * 0.8f, wreckSize * 0.5f, wreckSize * 2f),
            new Vector3(8, 20, 12));
        WeaponEffectTemplates.WreckFire(wreck, wreckSize);
        // Switched off only after hulk and fire are in place, so both stay hidden until the wreck
        // object is activated.
        wreck.SetActive(false);

        var crash = root.AddComponent<VehicleCrashController>();
        crash.rb = root.GetComponent<Rigidbody>();
        crash.speed = speed;
        // A distance apart from the collider's radius and larger than it: 6 against 3.5 for the
        // bus, 5.5 against 3.2 for the helicopter.
        crash.radius = touchRadius;
        crash.timeDestroy = 7f;
        crash.ExplosionForce = 10000f;
        crash.ExplosionRadius = 2f;
        crash.explodeGO = DamageContent.ImpactDust;
        crash.crashSound = crashSound;
        crash.model = model;
        crash.wreck = wreck;
        crash.flightSound = root.GetComponent<FlightSound>();
        // Both vehicles share this explosion effect; only the sound passed in as crashSound tells
        // their crashes apart.
        crash.explodeP = Resources.Load<SceneObject>(ResourceNames.MissileExplosion);
        crash.explodeSource = BlastParts.Breaker(root, "ExplodeSource", 12f, 4500f);
        crash.explode = BlastParts.Push(root, "Explode", 18f, 350f, new Color(1f, 0.7f, 0.35f));
        return root;
    }
}
