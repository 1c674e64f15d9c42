using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Effects;
using Rubble.Game.Core;
using Rubble.Game.Destruction;
using Rubble.Game.Weapons.Disasters;

namespace Rubble.Game.Content.Weapons;

/// <summary>
/// A lightning bolt: a jagged white-blue line from the cloud base, a strike effect, a blast that breaks a few
/// chunks where it lands, and a flash of blue light that lights the streets around it.
/// </summary>
public static class LightningTemplate
{
    public const float BreakRadius = 4.5f;
    public const float BreakForce = 3000f;

    public static SceneObject Create()
    {
        var root = SceneObject.CreateTemplate("Lightning");
        var line = new SceneObject("Bolt", root.Transform).AddComponent<LineRenderer>();
        line.UseWorldSpace = true;
        line.StartWidth = 2.2f;
        line.EndWidth = 1f;
        line.StartColor = new Color(0.8f, 0.88f, 1f);
        line.EndColor = Color.White;
        line.Additive = true;
        line.Enabled = false;

        var bolt = root.AddComponent<LightningController>();
        bolt.bolt = line;
        bolt.explodeP = Resources.Load<SceneObject>(ResourceNames.LightningStrike);
        bolt.Explode = BlastParts.Breaker(root, "Explode", BreakRadius, BreakForce);
        var force = BlastParts.Push(root, "ExplodeForce", 9f, 180f, new Color(0.7f, 0.8f, 1f));
        if (force.GetComponent<Light>() is { } light) light.Range = 120f;
        if (force.GetComponent<FlashLight>() is { } glare)
        {
            glare.intensity = 7f;
            glare.fadeSeconds = 0.35f;
        }
        bolt.ExplodeForce = force;
        return root;
    }
}
