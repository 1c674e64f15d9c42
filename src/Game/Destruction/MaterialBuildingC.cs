using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Logging;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Destruction;

/// <summary>
/// A building's reaction to its first damage: fire at its origin, the detach sound, a wave of impact particles
/// over its pieces that swaps each to the damaged and inside materials, then the loose-chunk pass.
/// The kit's detach notification calls <see cref="ChangeMat"/>.
/// </summary>
public sealed class MaterialBuildingC : Component
{
    public Material? insideMat;
    public Material? dfMat;
    public MeshRenderer[] meshRenderers = [];
    /// <summary>Merged chunk renderers below the building: its intact part, drawn as one mesh.</summary>
    public ChunkedMeshRenderer[] chunkedRenderers = [];
    public SceneObject? impactP;
    public SceneObject? particalFire;
    public bool once;
    public Action<object?>? dettachChunks;

    private bool _inPass;

    protected override void Awake()
    {
        meshRenderers = GetComponentsInChildren<MeshRenderer>();
        chunkedRenderers = GetComponentsInChildren<ChunkedMeshRenderer>();
        dettachChunks = _ => CheckDettach();
        this.RegisterListener(EventID.CheckDettach, dettachChunks);
    }

    /// <summary>The damage notification: acts on the first call only.</summary>
    public void ChangeMat()
    {
        // The pass's own detaches reach here through the kit's notification; they are not damage.
        if (once || _inPass) return;
        once = true;
        StartRoutine(ChangeMatDelay());
        this.PostEvent(EventID.PlayDetachSound);
    }

    public void CheckDettach()
    {
        _inPass = true;
        try
        {
            LooseChunkPass.Run(SceneObject);
        }
        finally
        {
            _inPass = false;
        }
    }

    private IEnumerator ChangeMatDelay()
    {
        if (particalFire is not null) BuildingFire.Spawn(particalFire, Transform.Position, BuildingFire.ScaleBetween(6.5f, 9f));
        foreach (var piece in DamagePieces.Of(meshRenderers, chunkedRenderers))
        {
            if (!piece.Exists) continue;
            if (impactP is not null) ObjectPool.Spawn(impactP, piece.Transform.Position, Quaternion.Identity);
            Log.Info("cahnge mamt");
            yield return WaitForEndOfFrame.Instance;
            if (!piece.Exists) continue;
            if (piece.Renderer is { } renderer)
            {
                renderer.Material = dfMat;
                renderer.Materials = MaterialSlots.Damaged(renderer.Materials.Count, dfMat!, insideMat!);
            }
            if (piece.Chunked is { } chunked)
                chunked.Materials = MaterialSlots.Damaged(chunked.Materials.Count, dfMat!, insideMat!);
        }
        yield return new WaitForSeconds(3f);
        CheckDettach();
    }
}
