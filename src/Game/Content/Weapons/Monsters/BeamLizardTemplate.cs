using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Weapons.Monsters;
using static Rubble.Engine.Rendering.ParticleLayer;

namespace Rubble.Game.Content.Weapons.Monsters;

/// <summary>
/// The atomic lizard's breath: the same charcoal lizard with glowing blue spines, standing a beam's length from
/// the tapped point and breathing a blue beam into it; the blows land along the beam where it meets the city.
/// </summary>
public static class BeamLizardTemplate
{
    public const float BeamLength = 250f;

    public static SceneObject Create()
    {
        var root = WalkerTemplates.Lizard<GodzillaBeamController>("GodzillaBeam", WalkerTemplates.Entry + new Vector3(0, 0, 60), speed: 45f, wait: 6.5f);
        var beamController = root.GetComponent<GodzillaBeamController>()!;
        var scale = root.Transform.LocalScale.X;
        // The blows of the walk are replaced by blows along the beam, where it reaches the ground.
        foreach (var blow in beamController.Exploses) SceneObject.DestroyImmediate(blow);
        beamController.Exploses = MonsterParts.Blows(root, 150f, BeamLength, 25f, 18f);

        // From the mouth, about 110 high, down to the ground a beam's length ahead.
        var mouth = new Vector3(0, 20f, -9f);
        var end = new Vector3(0, 0.5f, -BeamLength / scale);
        var beam = new SceneObject("BeamEnergy", root.Transform);
        beam.Transform.LocalPosition = mouth;
        beam.Transform.LocalRotation = Quaternions.LookRotation(end - mouth);
        var length = Vector3.Distance(mouth, end);
        var core = new SceneObject("Core", beam.Transform).AddComponent<LineRenderer>();
        core.UseWorldSpace = false;
        core.Points = [Vector3.Zero, new Vector3(0, 0, -length)];
        core.StartWidth = 5f;
        core.EndWidth = 9f;
        core.StartColor = new Color(0.55f, 0.8f, 1f);
        core.EndColor = new Color(0.2f, 0.45f, 1f);
        core.Additive = true;
        // The beam's own system only conducts: Play and Stop reach the glow along it and the splash at its end.
        var conductor = beam.AddComponent<ParticleSystem>();
        conductor.RateOverTime = 0;
        conductor.Loop = false;
        conductor.Duration = 0.1f;
        (Stream("Glow", 140) with
        {
            LocalPosition = new Vector3(0, 0, -length / 2),
            Shape = ParticleShape.Box, ShapeBoxSize = new Vector3(0.6f, 0.6f, length),
            StartSpeed = new(1f, 4f), StartLifetime = new(0.3f, 0.6f), StartSize = new(4f, 9f),
            ColorOverLifetime = ColorGradient.FadeOut(new Color(0.45f, 0.75f, 1f)), Blend = ParticleBlend.Additive, Emissive = true,
        }).AddTo(beam);
        var sparks = new SceneObject("Sparks", beam.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, 0, -length);
        foreach (var layer in SparkLayers) layer.AddTo(sparks);
        beamController.BeamEnergy = conductor;
        beam.SetActive(false);
        return root;
    }

    private static readonly ParticleLayer[] SparkLayers =
    [
        Stream("Splash", 40) with
        {
            Shape = ParticleShape.Hemisphere, ShapeRadius = 3f, StartSpeed = new(15f, 30f), StartLifetime = new(0.4f, 0.9f),
            StartSize = new(1f, 2.5f), StartColor = new Color(0.6f, 0.85f, 1f), GravityModifier = 1f, Blend = ParticleBlend.Additive,
        },
    ];
}
