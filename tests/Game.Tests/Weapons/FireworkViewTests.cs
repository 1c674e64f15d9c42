/*
 * Checks that a firework in each city bursts where the starting camera shows it. Each case
 * launches from a ground point at or beyond the camera's target, runs frames until the burst turns
 * on, and projects its position to the screen. The launch is repeated after the firework has
 * returned to the pool, to test a reused one as well.
 */
using System.Numerics;
using Rubble.Engine.Assets;
using Rubble.Engine.Core;
using Rubble.Engine.Pooling;
using Rubble.Engine.Rendering;
using Rubble.Game.Content.Scenes;
using Rubble.Game.Core;
using Rubble.Game.Weapons;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.Weapons;

/// <summary>The firework bursts where the player sees it: inside the default view of every city.</summary>
public sealed class FireworkViewTests
{
    /// <summary>
    /// Each pair is a city's build index and how far beyond the camera's target the launch point
    /// lies.
    /// </summary>
    public static TheoryData<int, float> Launches => new()
    {
        { 1, 0f }, { 1, 120f }, { 2, 0f }, { 2, 120f }, { 3, 0f }, { 3, 120f },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_burst_opens_in_the_upper_half_of_the_default_view_and_its_stars_sweep_down_to_the_ground(int city, float beyond)
    {
        using var rig = GameRig.City(city);
        var definition = CityDefinitions.All.Single(c => c.BuildIndex == city);
        var camera = Camera.Main!;
        // Dropping Y before normalising keeps the shift level, so 120 moves the point a full 120
        // units away from the camera along the ground.
        var ground = definition.CameraTarget + Vector3.Normalize((definition.CameraTarget - camera.Transform.Position) with { Y = 0 }) * beyond;
        var template = Resources.Load<SceneObject>(ResourceNames.Firework)!;
        for (var use = 0; use < 2; use++)
        {
            var firework = ObjectPool.Spawn(template, ground with { Y = 8 }).GetComponent<FireworkController>()!;
            var burst = firework.explosionSource!;
            rig.RunUntil(() => burst.SceneObject.ActiveSelf, 600, "the firework bursts");

            var seen = camera.WorldToScreenPoint(burst.Transform.Position);
            var (width, height) = (camera.PixelWidth, camera.PixelHeight);
            // Z must be positive to lie in front of the camera. Screen Y grows downward here, so
            // in a view 720 high the burst must fall between 72 and 360.
            Assert.True(seen is { Z: > 0 } && seen.X > 0 && seen.X < width && seen.Y > 0.1f * height && seen.Y < 0.5f * height,
                $"use {use}: the burst at {burst.Transform.Position} shows at {seen} in a {width} x {height} view");
            Assert.InRange(burst.Transform.Position.Y, FireworkController.LowestBurst, FireworkController.BurstHeight);
            // EndPoint is local to the burst, so it is turned into world space before its height
            // is compared with the ground at 0, to two decimals.
            Assert.Equal(0f, burst.Transform.TransformPoint(burst.EndPoint).Y, 2);
            Assert.Equal(burst.Transform.Position.Y, firework.pointLight!.Transform.Position.Y, 1);
            Assert.False(firework.rocketBody!.ActiveSelf, "the spent rocket hangs in the sky");
            rig.RunUntil(() => !firework.InUse, 1200, "the firework goes back to the pool");
        }
    }

    /// <summary>
    /// With no camera there is no view to fit the burst into, so nothing lowers it from
    /// BurstHeight.
    /// </summary>
    [Fact]
    public void Without_a_camera_the_burst_is_at_its_full_height() =>
        Assert.Equal(FireworkController.BurstHeight, FireworkController.BurstHeightIn(null, Vector3.Zero));
}
