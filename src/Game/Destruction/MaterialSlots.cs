using Rubble.Engine.Rendering;

namespace Rubble.Game.Destruction;

/// <summary>The damaged look of a piece: more than two slots become damaged, damaged, inside; otherwise damaged, inside.</summary>
internal static class MaterialSlots
{
    public static List<Material> Damaged(int slotCount, Material damaged, Material inside) =>
        slotCount > 2 ? [damaged, damaged, inside] : [damaged, inside];
}
