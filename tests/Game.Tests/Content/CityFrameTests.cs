using System.Numerics;
using Rubble.Game.Content.City;
using Rubble.Game.Content.Scenes;
using Xunit;

namespace Rubble.Game.Tests.Content;

/// <summary>The weapons' fixed world numbers only land well if every built-in city stands in the one frame they imply.</summary>
public sealed class CityFrameTests
{
    public static TheoryData<string> Cities => new(CityDefinitions.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Cities))]
    public void The_camera_looks_along_plus_z_at_a_city_that_the_weapons_fixed_numbers_frame(string name)
    {
        var city = CityDefinitions.All.Single(c => c.Name == name);
        var layout = CityLayouts.For(city.GroundId);
        var corners = new[] { layout.At(0, 0), layout.At(layout.Width, layout.Depth) };
        float minX = corners.Min(c => c.X), maxX = corners.Max(c => c.X);
        float minZ = corners.Min(c => c.Z), maxZ = corners.Max(c => c.Z);

        var view = Vector3.Normalize(city.CameraTarget - city.CameraPosition);
        Assert.True(view.Z > 0.8f && view.Y < 0, $"{name}: the camera looks along {view}, not into +z and down");
        Assert.True(city.CameraPosition.Z < minZ, $"{name}: camera at z {city.CameraPosition.Z} is not in front of the city ({minZ})");

        // Monsters leave to x 60 or 325, split at x 170: both exits lie just outside the grid, the split inside it.
        Assert.True(60 < minX && maxX < 325 && minX < 170 && 170 < maxX, $"{name}: grid spans x {minX} to {maxX}");
        // A shot into the sky heads for z −11, which must lie over the city; the storm cloud strikes from z −115.5
        // in front of it and rests at z −338 behind the camera.
        Assert.True(minZ < -11 && -11 < maxZ, $"{name}: grid spans z {minZ} to {maxZ}");
        Assert.True(-115.5f < minZ && -338 < city.CameraPosition.Z, $"{name}: the cloud's strike or rest point is misplaced");
        // A monster stands 150 beyond a tap on the front row: still on the ground behind the buildings.
        Assert.True(layout.Depth / 2 < 150, $"{name}: a monster would stand in the front half of the city");
    }

    [Fact]
    public void Building_lots_and_the_grid_centre_are_in_the_frame()
    {
        foreach (var city in CityDefinitions.All)
        {
            var layout = CityLayouts.For(city.GroundId);
            Assert.Equal(CityFrame.Centre, layout.Centre);
            var front = layout.BlockCentre(0, 0);
            var back = layout.BlockCentre(layout.Columns - 1, layout.Rows - 1);
            Assert.True(front.Z < back.Z && front.X > back.X, $"{city.Name}: rows must run along +z and columns along −x");
        }
    }
}
