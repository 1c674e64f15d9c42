namespace Rubble.Game.Destruction;

/// <summary>
/// The plainer building reaction: fire and a wave of impact particles, without material changes, then the
/// loose-chunk pass a second later. The kit's detach notification calls <see cref="SpawnFire"/>.
/// </summary>
public sealed class FireBuildingSpawn : BuildingReaction
{
    protected override float PassDelay => 1f;

    public void SpawnFire() => React();

    protected override float FireScale() => BuildingFire.WholeScale(6, 8);
}
