/*
 * Draws line renderers through raylib's immediate-mode batch, one camera-facing quad per segment.
 * Draw handles culling and blending state, DrawLine works out the ribbon's corners, and Vertex
 * emits them. Queued quads take the state in force when the batch is drawn, so the batch is
 * flushed around state changes.
 */
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Rendering;
using EngineColor = Rubble.Engine.Core.Color;

namespace Rubble.Engine.Desktop.Rendering;

/// <summary>Line renderers as ribbons of quads turned towards the camera.</summary>
internal sealed class LinePass
{
    public void Draw(RenderFrame frame, Texture2D white)
    {
        var lines = frame.World.LineRenderers;
        if (lines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // The corners run clockwise as seen from the camera, so culling would drop the quads.
        Rlgl.DisableBackfaceCulling();
        foreach (var line in lines)
        {
            if (!line.IsActiveAndEnabled || line.PositionCount < 2) continue;
            if (line.Additive) Raylib.BeginBlendMode(BlendMode.Additive);
            DrawLine(frame, line, white);
            if (line.Additive)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.EndBlendMode();
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawLine(RenderFrame frame, LineRenderer line, Texture2D white)
    {
        var count = line.PositionCount;
        // Four points make three segments, or four when looped, the last joining point 3 to point
        // 0.
        var segments = line.Loop ? count : count - 1;
        Rlgl.SetTexture(white.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < segments; i++)
        {
            var a = line.WorldPoint(i);
            var b = line.WorldPoint((i + 1) % count);
            var ta = (float)i / segments;
            var tb = (float)(i + 1) / segments;
            var ca = frame.Fogged(EngineColor.Lerp(line.StartColor, line.EndColor, ta), a);
            var cb = frame.Fogged(EngineColor.Lerp(line.StartColor, line.EndColor, tb), b);
            var wa = line.StartWidth + (line.EndWidth - line.StartWidth) * ta;
            var wb = line.StartWidth + (line.EndWidth - line.StartWidth) * tb;
            var dir = b - a;
            // Normalizing a near-zero segment would give unusable numbers.
            if (dir.LengthSquared() < 1e-8f) continue;
            // Perpendicular to both the segment and the view towards its midpoint, which turns the
            // ribbon's flat side to the camera.
            var side = Vector3.Cross(Vector3.Normalize(dir), Vector3.Normalize(frame.ViewPosition - (a + b) * 0.5f));
            // A segment pointing at the camera has no such perpendicular, so the camera's right is
            // used.
            if (side.LengthSquared() < 1e-8f) side = frame.CameraRight;
            side = Vector3.Normalize(side);
            Vertex(a - side * wa * 0.5f, ca);
            Vertex(b - side * wb * 0.5f, cb);
            Vertex(b + side * wb * 0.5f, cb);
            Vertex(a + side * wa * 0.5f, ca);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector3 p, EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
