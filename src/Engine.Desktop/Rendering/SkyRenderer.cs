/*
 * Paints the sky in window coordinates before the 3D scene is drawn. Draw finds the screen row of
 * the horizon, fills the rows above it with gradient bands, then adds stars and a sun whose
 * strengths are tied to the Stars setting in opposite directions. Star directions are made once in
 * the constructor and projected through the camera on each draw, so they stay fixed in the world
 * as the view turns.
 */
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Rendering;
using EngineCamera = Rubble.Engine.Rendering.Camera;
using EngineColor = Rubble.Engine.Core.Color;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// The sky behind the scene, in screen space: a gradient from the zenith colour to the horizon, the fog colour
/// below the horizon (it meets the fogged ground), a sun glow by day and stars by night.
/// </summary>
internal sealed class SkyRenderer
{
    private const int Bands = 12;
    private readonly Vector3[] _stars;
    private readonly float[] _starPhase;

    public SkyRenderer()
    {
        // The fixed seed gives the same star pattern on each run.
        var random = new Random(7);
        _stars = new Vector3[450];
        _starPhase = new float[_stars.Length];
        for (var i = 0; i < _stars.Length; i++)
        {
            // z is the height of a unit vector. Choosing it evenly spreads stars evenly over the
            // dome, and the 0.05 minimum keeps them off the horizon. For z = 0.6 the horizontal
            // radius r is 0.8.
            var z = 0.05f + 0.95f * random.NextSingle();
            var a = random.NextSingle() * MathF.Tau;
            var r = MathF.Sqrt(1 - z * z);
            _stars[i] = new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
            _starPhase[i] = random.NextSingle() * MathF.Tau;
        }
    }

    public void Draw(EngineCamera camera, RenderSettings settings, Vector3? sunDirection, int width, int height, float time)
    {
        var top = ElevationAtRow(camera, 0, width);
        var horizonRow = HorizonRow(camera, height);
        // A horizon above the window gives 0 and no gradient; one below it gives the full height.
        var skyBottom = (int)Math.Clamp(horizonRow, 0, height);
        if (skyBottom > 0)
        {
            for (var b = 0; b < Bands; b++)
            {
                // Multiplying before dividing makes each band start where the last one ended: for
                // 100 rows the edges are 0, 8, 16, 25 and so on. The extra row in the height below
                // makes neighbours overlap, so no gap can show.
                var y0 = skyBottom * b / Bands;
                var y1 = skyBottom * (b + 1) / Bands;
                var c0 = SkyColor(settings, Lerp(top, 0, (float)y0 / skyBottom));
                var c1 = SkyColor(settings, Lerp(top, 0, (float)y1 / skyBottom));
                Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0 + 1, LitShader.ToRaylib(c0), LitShader.ToRaylib(c1));
            }
        }
        // Below the horizon the cleared background (the fog colour) shows until the ground covers it.

        if (settings.Stars > 0) DrawStars(camera, settings.Stars, width, height, time);
        // The setting holds the direction the light travels, so it is negated to point at the sun.
        // The sun fades as the stars grow and is gone at 1.
        if (sunDirection is { } sun && settings.Stars < 1) DrawSun(camera, -sun, 1 - settings.Stars);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static EngineColor SkyColor(RenderSettings s, float elevation)
    {
        // The zenith colour is reached where the sine is 0.7, at about 44 degrees. The power
        // speeds up the change near the horizon: a sine of 0.35 gives about 0.66, not 0.5.
        var t = MathF.Pow(Math.Clamp(MathF.Sin(elevation) / 0.7f, 0f, 1f), 0.6f);
        return EngineColor.Lerp(s.SkyHorizon, s.SkyTop, t);
    }

    /// <summary>Elevation angle (radians) of the view ray through the middle of a screen row.</summary>
    private static float ElevationAtRow(EngineCamera camera, float row, int width)
    {
        var ray = camera.ScreenPointToRay(new Vector2(width * 0.5f, row));
        return MathF.Asin(Math.Clamp(ray.Direction.Y, -1f, 1f));
    }

    private static float HorizonRow(EngineCamera camera, int height)
    {
        var f = camera.Transform.Forward;
        var flat = new Vector3(f.X, 0, f.Z);
        // Looking straight up or down leaves no level direction to project. Down means no sky
        // rows, up means the whole window.
        if (flat.LengthSquared() < 1e-6f) return f.Y < 0 ? 0 : height;
        // A very distant point at eye height stands in for the horizon.
        var far = camera.ViewPosition + Vector3.Normalize(flat) * camera.FarClipPlane * 10f;
        var screen = camera.WorldToScreenPoint(far);
        return float.IsNaN(screen.Y) ? height : screen.Y;
    }

    private void DrawStars(EngineCamera camera, float amount, int width, int height, float time)
    {
        for (var i = 0; i < _stars.Length; i++)
        {
            // Placing stars relative to the camera means moving it does not shift them, only
            // turning does.
            var world = camera.ViewPosition + _stars[i] * 5000f;
            var p = camera.WorldToScreenPoint(world);
            if (p.Z <= 0 || p.X < 0 || p.Y < 0 || p.X >= width || p.Y >= height) continue;
            var twinkle = 0.6f + 0.4f * MathF.Sin(time * 2.3f + _starPhase[i]);
            // Twinkle swings between 0.2 and 1. Stars lower than 0.25 are dimmed towards the
            // horizon, so one at height 0.1 keeps 0.4 of its brightness.
            var alpha = (byte)(255 * amount * twinkle * MathF.Min(1f, _stars[i].Y * 4f));
            var size = i % 7 == 0 ? 2 : 1;
            Raylib.DrawRectangle((int)p.X, (int)p.Y, size, size, new Color((byte)235, (byte)240, (byte)255, alpha));
        }
    }

    private static void DrawSun(EngineCamera camera, Vector3 towardsSun, float amount)
    {
        // The sun is still drawn slightly below the horizon, so it sinks out of view instead of
        // vanishing on the line.
        if (towardsSun.Y <= -0.05f) return;
        var p = camera.WorldToScreenPoint(camera.ViewPosition + Vector3.Normalize(towardsSun) * 5000f);
        if (p.Z <= 0 || float.IsNaN(p.X)) return;
        var a = (byte)(200 * amount);
        Raylib.DrawCircleGradient((int)p.X, (int)p.Y, 140, new Color((byte)255, (byte)250, (byte)220, (byte)(a / 3)), new Color((byte)255, (byte)250, (byte)220, (byte)0));
        Raylib.DrawCircle((int)p.X, (int)p.Y, 28, new Color((byte)255, (byte)252, (byte)235, a));
    }
}
