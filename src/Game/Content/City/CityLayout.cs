using System.Numerics;

namespace Rubble.Game.Content.City;

/// <summary>
/// The street grid of a city: square blocks between roads, counted from the block at the front left, centred in
/// the <see cref="CityFrame"/>. The ground template and the buildings both read it, so a building always stands on
/// its block's pavement.
/// </summary>
public sealed record CityLayout(
    int Columns,
    int Rows,
    float BlockSize,
    float RoadWidth,
    IReadOnlySet<(int Column, int Row)> Parks,
    CityLook Look)
{
    public float Pitch => BlockSize + RoadWidth;
    public float Width => Columns * Pitch + RoadWidth;
    public float Depth => Rows * Pitch + RoadWidth;

    /// <summary>The middle of the whole grid, roads included.</summary>
    public Vector3 Centre => CityFrame.Centre;

    /// <summary>The corner of the grid nearest the camera, on its left.</summary>
    public Vector3 FrontLeft => At(0, 0);

    /// <summary>A ground point given by its distances from the front-left corner: across and away from the camera.</summary>
    public Vector3 At(float across, float away) => CityFrame.At(across - Width / 2, 0, away - Depth / 2);

    /// <summary>The middle of a block; rows run away from the camera.</summary>
    public Vector3 BlockCentre(int column, int row) =>
        At(RoadWidth + column * Pitch + BlockSize / 2, RoadWidth + row * Pitch + BlockSize / 2);

    public bool IsPark(int column, int row) => Parks.Contains((column, row));

    public IEnumerable<(int Column, int Row)> Blocks()
    {
        for (var row = 0; row < Rows; row++)
            for (var column = 0; column < Columns; column++)
                yield return (column, row);
    }

    public IEnumerable<(int Column, int Row)> BuildingLots() => Blocks().Where(b => !IsPark(b.Column, b.Row));

    /// <summary>0 at the grid's middle, 1 at its far corners: the downtown falls off towards the edges.</summary>
    public float Centrality(int column, int row)
    {
        var dx = (column + 0.5f) / Columns - 0.5f;
        var dz = (row + 0.5f) / Rows - 0.5f;
        return Math.Clamp(1f - MathF.Sqrt(dx * dx + dz * dz) / 0.7071f, 0f, 1f);
    }
}
