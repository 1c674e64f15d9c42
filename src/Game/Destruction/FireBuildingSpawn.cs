using System.Collections;
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Engine.Routines;
using Rubble.Game.Core.Observer;

namespace Rubble.Game.Destruction;

/// <summary>
/// The plainer building reaction: fire and a wave of impact particles, without material changes, then the
/// loose-chunk pass a second later. The kit's detach notification calls <see cref="SpawnFire"/>.
/// </summary>
public sealed class FireBuildingSpawn : Component
{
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
    public void SpawnFire()
    {
        // The pass's own detaches reach here through the kit's notification; they are not damage.
        if (once || _inPass) return;
        once = true;
        StartRoutine(SpawnFireDelay());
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

    private IEnumerator SpawnFireDelay()
    {
        if (particalFire is not null) BuildingFire.Spawn(particalFire, Transform.Position, BuildingFire.WholeScale(6, 8));
        foreach (var piece in DamagePieces.Of(meshRenderers, chunkedRenderers))
        {
            if (!piece.Exists) continue;
            if (impactP is not null) ObjectPool.Spawn(impactP, piece.Transform.Position, Quaternion.Identity);
            yield return WaitForEndOfFrame.Instance;
        }
        yield return new WaitForSeconds(1f);
        CheckDettach();
    }
}
