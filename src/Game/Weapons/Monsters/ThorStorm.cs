using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Weapons.Monsters;

/// <summary>
/// The thunder god's own storm, until the city's lightning storm takes the call: a run of <see cref="bolts"/> bolts
/// from the hammer into the ground around the point, each breaking what it hits, with a crack of thunder.
/// </summary>
public sealed class ThorStorm : Component, IThorLightning
{
    public int bolts = 6;
    public float boltSeconds = 0.35f;
    public float spread = 45f;
    public float radius = 16f;
    public float force = 1500f;
    /// <summary>Where a bolt leaves from: the hammer.</summary>
    public Transform? hammer;
    public LineRenderer? flash;

    /// <summary>Storms called on this copy.</summary>
    public int Calls { get; private set; }

    public void SetThorLightning(Vector3 point)
    {
        Calls++;
        StartRoutine(Storm(point));
    }

    protected override void OnDisable()
    {
        if (flash is not null) flash.SceneObject.SetActive(false);
    }

    private IEnumerator Storm(Vector3 point)
    {
        var random = EngineRandom.Cosmetic;
        for (var i = 0; i < bolts; i++)
        {
            var angle = random.NextSingle() * MathF.Tau;
            var distance = i == 0 ? 0f : MathF.Sqrt(random.NextSingle()) * spread;
            var ground = new Vector3(point.X + MathF.Cos(angle) * distance, 0f, point.Z + MathF.Sin(angle) * distance);
            FractureKit.Explode(ground, radius, force);
            this.PostEvent(EventID.PlaySoundOneShot, SoundIds.LightningBolt);
            if (flash is not null)
            {
                flash.SceneObject.SetActive(true);
                flash.Points = Jagged(hammer?.Position ?? Transform.Position, ground, random);
            }
            yield return new WaitForSeconds(boltSeconds * 0.4f);
            if (flash is not null) flash.SceneObject.SetActive(false);
            yield return new WaitForSeconds(boltSeconds * 0.6f);
        }
    }

    private static List<Vector3> Jagged(Vector3 from, Vector3 to, Random random)
    {
        const int segments = 9;
        var points = new List<Vector3>(segments + 1);
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var p = Vector3.Lerp(from, to, t);
            if (i > 0 && i < segments) p += new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 14f;
            points.Add(p);
        }
        return points;
    }
}
