/*
 * Draws the active particle systems of a frame as quads that face the camera. Draw sorts the
 * systems by distance into a shared list, then walks that list once per blend mode; DrawSystem
 * builds two half-axes for each particle and Quad turns them into four corners. The quads collect
 * in raylib's batch, so the batch is flushed wherever the render state changes. Sorting is per
 * system, and particles inside one system keep their stored order.
 */
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Rendering;
using EngineColor = Rubble.Engine.Core.Color;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>
/// Particles as camera-facing quads through raylib's batch: alpha systems far to near, then additive ones,
/// all depth-tested against the scene without writing depth.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly Texture2D _soft;
    private readonly Texture2D _hard;
    private readonly List<(float Distance, ParticleSystem System)> _order = [];

    /// <summary>
    /// Creating textures needs a live graphics context, so the window must be open before this
    /// runs.
    /// </summary>
    public ParticlePass()
    {
        _soft = MakeDisc(64, hardness: 0f);
        _hard = MakeDisc(64, hardness: 0.85f);
    }

    /// <summary>
    /// Counts the quads emitted by the last Draw; particles skipped as nearly invisible are left
    /// out.
    /// </summary>
    public int LastParticleCount { get; private set; }

    /// <summary>How lit smoke and dust look: ambient plus some sun, so they darken at night like everything else.</summary>
    public EngineColor Light { get; set; } = EngineColor.White;

    public void Draw(RenderFrame frame)
    {
        _order.Clear();
        foreach (var ps in frame.World.ParticleSystems)
        {
            if (ps.ParticleCount == 0 || !ps.IsActiveAndEnabled) continue;
            _order.Add((Vector3.DistanceSquared(ps.Transform.Position, frame.ViewPosition), ps));
        }
        _order.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        LastParticleCount = 0;

        // Vertices already waiting in the batch must be drawn before the depth mask and culling
        // change, or they would be drawn with the particle state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawBlend(frame, ParticleBlend.Alpha, BlendMode.Alpha);
        DrawBlend(frame, ParticleBlend.Additive, BlendMode.Additive);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawBlend(RenderFrame frame, ParticleBlend blend, BlendMode mode)
    {
        var any = false;
        foreach (var (_, ps) in _order)
        {
            if (ps.Blend != blend) continue;
            // The blend mode is entered at the first matching system, so a frame with no such
            // system costs no state change or flush.
            if (!any)
            {
                Raylib.BeginBlendMode(mode);
                any = true;
            }
            DrawSystem(frame, ps, blend == ParticleBlend.Additive, ps.Emissive || blend == ParticleBlend.Additive);
        }
        if (!any) return;
        // The quads must be drawn while their blend mode is still active.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    private void DrawSystem(RenderFrame frame, ParticleSystem ps, bool additive, bool glows)
    {
        var local = ps.SimulationSpace == SimulationSpace.Local;
        // Local particles follow their transform, so positions go through its matrix; other
        // particles are already in world space. Size is not scaled by the matrix.
        var toWorld = local ? ps.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        var texture = ps.Hardness >= 0.5f ? _hard : _soft;
        var right = frame.CameraRight;
        var up = frame.CameraUp;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in ps.Particles)
        {
            var position = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            var color = FogColor(frame, glows ? p.Color : p.Color * Light, position, additive);
            // 0.004 is about one step of an 8-bit alpha, so nothing visible is lost by skipping
            // these.
            if (color.A <= 0.004f) continue;
            var half = p.Size * 0.5f;
            Vector3 r, u;
            if (ps.VelocityStretch > 0 && p.Velocity.LengthSquared() > 1e-4f)
            {
                // Streaks: long side along the velocity, short side facing the camera.
                var v = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                // The whole streak is speed times stretch, plus the particle size. With speed 4,
                // stretch 0.5 and size 0.2, the half-length is 4 * 0.25 + 0.1 = 1.1, so the streak
                // is 2.2 long.
                u = v * (ps.VelocityStretch * 0.5f) + Vector3.Normalize(v) * half;
                var side = Vector3.Cross(Vector3.Normalize(v), frame.CameraForward);
                // A particle flying straight along the view direction gives a cross product near
                // zero, which cannot be normalised; the camera's right axis takes its place.
                r = side.LengthSquared() < 1e-6f ? right * half : Vector3.Normalize(side) * half;
            }
            else if (p.Rotation != 0)
            {
                var (s, c) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
                // Both axes turn by the same angle in the camera plane, so the quad stays square.
                // At 90 degrees r becomes up and u becomes minus right.
                r = (right * c + up * s) * half;
                u = (up * c - right * s) * half;
            }
            else
            {
                r = right * half;
                u = up * half;
            }
            var (cr, cg, cb, ca) = color.ToBytes();
            Rlgl.Color4ub(cr, cg, cb, ca);
            Quad(position, r, u);
            LastParticleCount++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// c is the centre, and r and u are half-extents. The corners run top left, bottom left, bottom
    /// right, top right, with texture coordinates to match; Begin with Quads expects them in groups
    /// of four.
    /// </summary>
    private static void Quad(Vector3 c, Vector3 r, Vector3 u)
    {
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex3f(c.X - r.X + u.X, c.Y - r.Y + u.Y, c.Z - r.Z + u.Z);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex3f(c.X - r.X - u.X, c.Y - r.Y - u.Y, c.Z - r.Z - u.Z);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex3f(c.X + r.X - u.X, c.Y + r.Y - u.Y, c.Z + r.Z - u.Z);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex3f(c.X + r.X + u.X, c.Y + r.Y + u.Y, c.Z + r.Z + u.Z);
    }

    private EngineColor FogColor(RenderFrame frame, EngineColor color, Vector3 position, bool additive)
    {
        if (!additive) return frame.Fogged(color, position);
        // Added light fades into fog instead of turning fog-coloured.
        var fogged = frame.Fogged(EngineColor.Black, position);
        var s = frame.World.Settings;
        // Fogged black equals the fog colour times the fog amount, so dividing the channel sums
        // recovers that amount. With grey fog of 0.5 per channel and an amount of 0.4, the sums
        // are 0.6 and 1.5, and keep is 0.6. The test for a sum above zero prevents a division by
        // zero.
        var keep = s.FogEnabled && s.FogColor.R + s.FogColor.G + s.FogColor.B > 0
            ? 1f - (fogged.R + fogged.G + fogged.B) / (s.FogColor.R + s.FogColor.G + s.FogColor.B)
            : 1f;
        return new EngineColor(color.R * keep, color.G * keep, color.B * keep, color.A);
    }

    /// <summary>
    /// Builds a white disc whose shape lies only in its alpha, so the vertex colour alone decides
    /// the tint.
    /// </summary>
    private static unsafe Texture2D MakeDisc(int size, float hardness)
    {
        var image = Raylib.GenImageColor(size, size, Color.Blank);
        var data = (byte*)image.Data;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Texel centres map to the range -1 to 1, which puts d = 1 on the circle that
                // touches the image's edges.
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Hardness is the radius up to which the disc stays solid: at 0.85, alpha is full
                // until d = 0.85 and falls to zero at 1. The 0.02 floor keeps the divisor above
                // zero when hardness reaches 1.
                var edge = Math.Clamp((1 - d) / MathF.Max(0.02f, 1 - hardness), 0f, 1f);
                // The power thins the soft disc's rim: an edge value of 0.5 becomes about 0.33.
                var alpha = hardness > 0 ? edge : MathF.Pow(edge, 1.6f);
                var i = (y * size + x) * 4;
                data[i] = data[i + 1] = data[i + 2] = 255;
                data[i + 3] = (byte)(alpha * 255);
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_soft);
        Raylib.UnloadTexture(_hard);
    }
}
