using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;
using Rubble.Engine.Routines;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Rubble.Game.Audio;
using Rubble.Game.Core.Observer;
using Rubble.Game.Weapons.Fields;

namespace Rubble.Game.Weapons.Aircraft;

/// <summary>
/// The abduction saucer: it sinks 120 units over the tapped point, switches on its beam and, for 7 s, draws the loose
/// pieces under it up toward its belly (3 s in place, 4 s while it drifts to one of its points, carrying them),
/// then shuts the beam and races off, back to the pool 12.5 s after it came.
/// </summary>
public sealed class UFOController : PooledBehaviour
{
    public const float Descent = 120f;

    public float radius = 1f;
    public float pullForce = 100f;
    public Transform? UFOCenter;
    public bool isPull;
    public LayerMask buildingLayer = new(Layers.DefaultRaycastLayers);
    /// <summary>The points it may drift to while it pulls, in world space.</summary>
    public Vector3[] pos = [];
    public SceneObject? particle;
    public int rand;
    public AudioManager? audioManager;

    private readonly List<Collider> _found = [];

    protected override void OnEnable()
    {
        isPull = false;
        particle?.SetActive(false);
        rand = EngineRandom.Simulation.Next(0, 2);
        StartRoutine(Abduct());
    }

    private AudioManager? Audio => audioManager ?? AudioManager.Instance;

    private IEnumerator Abduct()
    {
        Audio?.PlayUFOSound();
        yield return new WaitForSeconds(0.5f);
        var start = Transform.Position;
        var y = start.Y - Descent;
        Transform.TweenPosition(start with { Y = y }, 4f);
        yield return new WaitForSeconds(3f);

        this.PostEvent(EventID.PlaySoundOneShot, SoundIds.UfoBeam);
        particle?.SetActive(true);
        isPull = true;
        yield return new WaitForSeconds(3f);

        if (pos.Length > rand) Transform.TweenPosition(pos[rand], 4f);
        yield return new WaitForSeconds(4f);

        isPull = false;
        yield return new WaitForSeconds(1f);

        Audio?.StopUFOSound();
        var at = Transform.Position;
        Transform.TweenPosition(new Vector3(at.X - 800f, y, at.Z), 1f);
        yield return new WaitForSeconds(1f);
        Finish();
    }

    protected override void Update()
    {
        if (!isPull) return;
        var centre = (UFOCenter ?? Transform).Position;
        PullStep.Run(PullMode.VelocityAtCentre, Transform.Position, centre, radius, buildingLayer.Value, pullForce, Time.DeltaTime, _found);
    }

    protected override void FreeAfterUse() => isPull = false;
}
