using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.Physics;
using Rubble.Engine.Pooling;

namespace Rubble.Game.Weapons.Fields;

/// <summary>
/// What the tornado, the black hole and the magnetic storm share: while <see cref="isPull"/> is set, each frame
/// runs the <see cref="PullStep"/> in the field's mode toward its centre.
/// </summary>
public abstract class PullField : PooledBehaviour
{
    public float radius = 1f;
    public float pullForce = 100f;
    public bool isPull;
    public LayerMask buildingLayer = new(Layers.AllLayers);

    private readonly List<Collider> _found = [];

    protected abstract PullMode Mode { get; }

    /// <summary>The point pieces are drawn to; the field's own transform when none is set.</summary>
    protected abstract Transform? PullCentre { get; }

    protected override void Update()
    {
        if (!isPull) return;
        var centre = (PullCentre ?? Transform).Position;
        PullStep.Run(Mode, SearchCentre, centre, radius, buildingLayer.Value, pullForce, Time.DeltaTime, _found);
        AfterPull();
    }

    /// <summary>Where the field itself is, for the modes that search around it.</summary>
    protected virtual System.Numerics.Vector3 SearchCentre => Transform.Position;

    /// <summary>What the field does after its pull each frame.</summary>
    protected virtual void AfterPull() { }

    protected override void FreeAfterUse() => isPull = false;
}
