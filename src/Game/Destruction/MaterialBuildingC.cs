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
    public SceneObject? impactP;
    public SceneObject? particalFire;
    public bool once;
    public Action<object?>? dettachChunks;

    protected override void Awake()
    {
        meshRenderers = GetComponentsInChildren<MeshRenderer>();
        dettachChunks = _ => CheckDettach();
        this.RegisterListener(EventID.CheckDettach, dettachChunks);
    }

    /// <summary>The damage notification: acts on the first call only.</summary>
    public void ChangeMat()
    {
        if (once) return;
        once = true;
        StartRoutine(ChangeMatDelay());
        this.PostEvent(EventID.PlayDetachSound);
    }

    public void CheckDettach() => LooseChunkPass.Run(SceneObject);

    private IEnumerator ChangeMatDelay()
    {
        if (particalFire is not null) BuildingFire.Spawn(particalFire, Transform.Position, EngineRandom.Range(6.5f, 9f));
        foreach (var renderer in meshRenderers)
        {
            if (!renderer.Exists) continue;
            if (impactP is not null) ObjectPool.Spawn(impactP, renderer.Transform.Position, Quaternion.Identity);
            Log.Info("cahnge mamt");
            yield return WaitForEndOfFrame.Instance;
            if (!renderer.Exists) continue;
            SwapMaterials(renderer);
        }
        yield return new WaitForSeconds(3f);
        CheckDettach();
    }

    private void SwapMaterials(MeshRenderer renderer)
    {
        var damaged = dfMat!;
        var inside = insideMat!;
        var slots = renderer.Materials.Count;
        renderer.Material = damaged;
        renderer.Materials = slots > 2 ? [damaged, damaged, inside] : [damaged, inside];
    }
}
