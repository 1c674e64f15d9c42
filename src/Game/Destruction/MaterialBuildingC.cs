using Rubble.Engine.Logging;
using Rubble.Engine.Rendering;

namespace Rubble.Game.Destruction;

/// <summary>
/// A building's reaction to its first damage: fire at its origin, the detach sound, a wave of impact particles
/// over its pieces that swaps each to the damaged and inside materials, then the loose-chunk pass 3 s later.
/// The kit's detach notification calls <see cref="ChangeMat"/>.
/// </summary>
public sealed class MaterialBuildingC : BuildingReaction
{
    public Material? insideMat;
    public Material? dfMat;

    protected override float PassDelay => 3f;

    public void ChangeMat() => React();

    protected override float FireScale() => BuildingFire.ScaleBetween(6.5f, 9f);

    protected override void OnPieceStruck() => Log.Debug("cahnge mamt");

    private protected override void OnPieceSettled(DamagePieces.Piece piece)
    {
        if (piece.Renderer is { } renderer)
        {
            renderer.Material = dfMat;
            renderer.Materials = MaterialSlots.Damaged(renderer.Materials.Count, dfMat!, insideMat!);
        }
        if (piece.Chunked is not { } chunked) return;
        var damaged = MaterialSlots.Damaged(chunked.Materials.Count, dfMat!, insideMat!);
        if (piece.Chunk < 0)
        {
            chunked.Materials = damaged;
            return;
        }
        // One chunk of the merged mesh takes the damaged look; the rest of the building keeps its own.
        if (chunked.DamagedMaterials.Count == 0) chunked.DamagedMaterials = damaged;
        chunked.MarkDamaged(piece.Chunk);
    }
}
