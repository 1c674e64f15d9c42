using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Fracture;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Destruction;

/// <summary>
/// What both building reactions share: on the first damage notification, fire at the building's origin, the
/// detach sound, a wave of impact particles over its pieces (one a frame), then the loose-chunk pass; the pass also
/// runs on every <see cref="EventID.CheckDettach"/>.
/// </summary>
public abstract class BuildingReaction : Component
{
    public MeshRenderer[] meshRenderers = [];
    /// <summary>Merged chunk renderers below the building: its intact part, drawn as one mesh.</summary>
    public ChunkedMeshRenderer[] chunkedRenderers = [];
    public SceneObject? impactP;
    public SceneObject? particalFire;
    public bool once;
    public Action<object?>? dettachChunks;

    private bool _inPass;
    private SceneObject? _fire;
    private FracturedObject? _building;

    /// <summary>The fire dies down once no more than this share of the building still stands: it ends with what it burns.</summary>
    public const float BurnsOutBelowShare = 0.08f;
    /// <summary>Seconds the last flames and smoke of a fire that died down take to clear before it goes back to the pool.</summary>
    public const float BurnOutSeconds = 8f;

    /// <summary>The fire's scale, drawn when the reaction starts.</summary>
    protected abstract float FireScale();

    /// <summary>Seconds between the end of the wave and the loose-chunk pass.</summary>
    protected abstract float PassDelay { get; }

    /// <summary>Called for each piece as its impact particle spawns, before the end of the frame.</summary>
    protected virtual void OnPieceStruck() { }

    /// <summary>Called for each piece that still exists at the end of its frame.</summary>
    private protected virtual void OnPieceSettled(DamagePieces.Piece piece) { }

    protected override void Awake()
    {
        meshRenderers = GetComponentsInChildren<MeshRenderer>();
        chunkedRenderers = GetComponentsInChildren<ChunkedMeshRenderer>();
        dettachChunks = _ => CheckDettach();
        this.RegisterListener(EventID.CheckDettach, dettachChunks);
    }

    /// <summary>The damage notification: acts on the first call only.</summary>
    protected void React()
    {
        // The pass's own detaches reach here through the kit's notification; they are not damage.
        if (once || _inPass) return;
        once = true;
        StartRoutine(Reaction());
        this.PostEvent(EventID.PlayDetachSound);
    }

    protected override void Update()
    {
        if (_fire is null) return;
        _building ??= GetComponent<FracturedObject>();
        if (_building is not { } building || building.AttachedCount > building.Chunks.Count * BurnsOutBelowShare) return;
        BuildingFire.BurnOut(_fire, BurnOutSeconds);
        _fire = null;
    }

    public void CheckDettach()
    {
        _inPass = true;
        try
        {
            LooseChunkSweep.Run(SceneObject);
        }
        finally
        {
            _inPass = false;
        }
    }

    private IEnumerator Reaction()
    {
        if (particalFire is not null) _fire = BuildingFire.Spawn(particalFire, Transform.Position, FireScale());
        foreach (var piece in DamagePieces.Of(meshRenderers, chunkedRenderers))
        {
            if (!piece.Exists) continue;
            if (impactP is not null) ObjectPool.Spawn(impactP, piece.Transform.Position, Quaternion.Identity);
            OnPieceStruck();
            yield return WaitForEndOfFrame.Instance;
            if (piece.Exists) OnPieceSettled(piece);
        }
        yield return new WaitForSeconds(PassDelay);
        CheckDettach();
    }
}
