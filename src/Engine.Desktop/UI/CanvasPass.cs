/*
 * Draws UI graphics through raylib each time Draw is called. Draw gathers one canvas at a time
 * into a shared list, switches the scissor as the clip rectangle changes, and sends images to
 * DrawImage and text to DrawText. DrawImage takes the first path that applies: cutout, filled,
 * plain or rounded, sliced, then stretched sprite. Partial fills go on to DrawFilled and
 * DrawRadial, which build their own geometry. The texture cache and fonts belong to this pass and
 * hold GPU objects, so Dispose has to run while the window is still open.
 */
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Desktop.Rendering;
using Rubble.Engine.UI;
using EngineColor = Rubble.Engine.Core.Color;
using Image = Rubble.Engine.UI.Image;
using EngineRect = Rubble.Engine.UI.Rect;
using RaylibColor = Raylib_cs.Color;
using RaylibRectangle = Raylib_cs.Rectangle;

namespace Rubble.Engine.Desktop.UI;

/// <summary>
/// Draws every active canvas over the 3D view, in window pixels: canvases by sorting order, and inside one
/// the graphics in hierarchy order (children over parents). Images (plain, rounded, sprite, sliced and
/// filled), text (wrapped, aligned, shadowed) and the caret of a focused text field. Masks clip by scissor.
/// </summary>
public sealed class CanvasPass : IScreenPass, IDisposable
{
    /// <summary>
    /// Scratch list reused for each canvas; it is cleared before collecting, so graphics of one
    /// canvas are not drawn again with the next.
    /// </summary>
    private readonly List<Graphic> graphics = [];
    private readonly TextureCache textures = new();
    /// <summary>
    /// Null until the first Draw, because loading fonts uploads atlases and needs an open window;
    /// the pass itself can be constructed earlier.
    /// </summary>
    private UiFonts? fonts;

    public void Draw(int width, int height)
    {
        fonts ??= new UiFonts();
        // The clip now set in raylib, null for none. It carries over between graphics and
        // canvases, so neighbours under the same mask share one scissor and are not split into
        // separate batches.
        EngineRect? scissor = null;
        foreach (var canvas in Canvas.ActiveRootsInDrawOrder())
        {
            graphics.Clear();
            canvas.CollectGraphics(graphics);
            foreach (var graphic in graphics)
            {
                var clip = RectMask.ClipRectAt(graphic.Transform);
                if (clip != scissor)
                {
                    if (scissor is not null)
                    {
                        Raylib.EndScissorMode();
                    }
                    scissor = clip;
                    if (clip is { } c)
                    {
                        Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
                    }
                }
                // An empty clip hides the graphic entirely, so it is skipped. A null scissor
                // matches neither pattern, so unmasked graphics go on to be drawn.
                if (scissor is { Width: <= 0f } or { Height: <= 0f })
                {
                    continue;
                }
                // A graphic of another type falls through and draws nothing; a new kind needs its
                // own case here.
                switch (graphic)
                {
                    case Image image:
                        DrawImage(image);
                        break;
                    case Text text:
                        DrawText(text);
                        break;
                }
            }
        }
        // The last graphic may leave its clip open; without this, whatever is drawn after the
        // canvases would be clipped too.
        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts?.Dispose();
    }

    private static RaylibColor ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }

    private static RaylibRectangle ToRaylib(EngineRect r) => new(r.X, r.Y, r.Width, r.Height);

    private void DrawImage(Image image)
    {
        var color = image.EffectiveColor;
        // The threshold is about half of one 8-bit alpha step (1/255 is roughly 0.0039), so only
        // images that would be invisible are dropped.
        if (color.A <= 0.002f)
        {
            return;
        }
        var rect = image.DrawRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var tint = ToRaylib(color);
        // The cutout path ignores sprite, type and corner radius and paints flat tint. When the
        // hole's object is inactive, the image is drawn by the normal paths below.
        if (image.CutoutHole is { } hole && hole.SceneObject.ActiveInHierarchy)
        {
            DrawCutout(image, rect, hole.ScreenRect, tint);
            return;
        }
        if (image.Type == ImageType.Filled)
        {
            DrawFilled(image, rect, tint);
            return;
        }
        if (image.Sprite is not { } sprite)
        {
            if (image.CornerRadius > 0f)
            {
                // raylib takes roundness as the radius over half the shorter side. A radius of 10
                // at scale 2 on a 200 by 80 rectangle gives 2 * 20 / 80 = 0.5; larger radii stop
                // at 1, which makes the short ends fully round.
                var radius = image.CornerRadius * MathF.Abs(image.RectTransform.Mapping.Scale.X);
                var roundness = Math.Clamp(2f * radius / MathF.Min(rect.Width, rect.Height), 0f, 1f);
                Raylib.DrawRectangleRounded(ToRaylib(rect), roundness, 12, tint);
            }
            else
            {
                Raylib.DrawRectangleRec(ToRaylib(rect), tint);
            }
            return;
        }
        var texture = textures.Get(sprite.Texture);
        var source = ToRaylib(sprite.Region);
        // A sliced sprite with no border has nothing to hold fixed, so it is stretched like a
        // simple one.
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            // The border vector runs left, bottom, right, top, in texture pixels, and the casts
            // drop fractions. Mixing up Y and W would swap the top and bottom edges.
            var patch = new NPatchInfo
            {
                Source = source,
                Left = (int)sprite.Border.X,
                Bottom = (int)sprite.Border.Y,
                Right = (int)sprite.Border.Z,
                Top = (int)sprite.Border.W,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, patch, ToRaylib(rect), Vector2.Zero, 0f, tint);
            return;
        }
        Raylib.DrawTexturePro(texture, source, ToRaylib(rect), Vector2.Zero, 0f, tint);
    }

    // The image's rectangle less the hole: bands around the hole's box, then (for an ellipse) the corners
    // of the box outside the ellipse as a strip between the ellipse and the box edge.
    private void DrawCutout(Image image, EngineRect rect, EngineRect hole, RaylibColor tint)
    {
        // Only the part of the hole inside the image matters; if they do not overlap, the image is
        // painted whole.
        var box = rect.Intersect(hole);
        if (box.Width <= 0f || box.Height <= 0f)
        {
            Raylib.DrawRectangleRec(ToRaylib(rect), tint);
            return;
        }
        // The top and bottom bands take the full width and the side bands only the box's height,
        // so no two overlap and a translucent tint stays even. For a 100 by 100 image with a box
        // at (30, 40) sized 20 by 10, the bands are 100x40, 100x50, 30x10 and 50x10.
        Band(rect.X, rect.Y, rect.Width, box.Y - rect.Y);
        Band(rect.X, box.Y + box.Height, rect.Width, rect.Y + rect.Height - box.Y - box.Height);
        Band(rect.X, box.Y, box.X - rect.X, box.Height);
        Band(box.X + box.Width, box.Y, rect.X + rect.Width - box.X - box.Width, box.Height);
        if (!image.CutoutEllipse)
        {
            return;
        }
        // Keep this a multiple of 8: at 96 each step is 3.75 degrees, so step 12 lands on 45
        // degrees and the strip reaches the box's corners exactly. Otherwise the corners would be
        // cut off.
        const int steps = 96;
        // Centre and radii come from the whole hole, not the clipped box, so an ellipse reaching
        // past the image keeps its shape; its points are then clamped to the box.
        var centre = hole.Center;
        var radii = hole.Size / 2f;
        Rlgl.Begin(DrawMode.Triangles);
        // The default texture is plain white, so the tint comes out unchanged and no texture
        // coordinates are needed.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < steps; i++)
        {
            var a0 = MathF.Tau * i / steps;
            var a1 = MathF.Tau * (i + 1) / steps;
            var inner0 = Clamp(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radii, box);
            var inner1 = Clamp(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radii, box);
            var outer0 = Clamp(centre + ToBoxEdge(a0) * radii, box);
            var outer1 = Clamp(centre + ToBoxEdge(a1) * radii, box);
            // Two triangles fill the piece of strip between this step's ellipse chord and the box
            // edge.
            Triangle(inner0, outer0, outer1);
            Triangle(inner0, outer1, inner1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Band(float x, float y, float w, float h)
        {
            if (w > 0f && h > 0f)
            {
                Raylib.DrawRectangleRec(new RaylibRectangle(x, y, w, h), tint);
            }
        }

        static Vector2 ToBoxEdge(float angle)
        {
            var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Dividing by the larger component pushes a point of the unit circle out to the unit
            // square. At 30 degrees (0.866, 0.5) becomes (1, 0.577), which the radii then scale to
            // the edge of the hole's box.
            return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        }

        static Vector2 Clamp(Vector2 p, EngineRect r) => Vector2.Clamp(p, r.Min, r.Max);
    }

    // One triangle in the winding raylib draws (counter-clockwise on screen).
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c)
    {
        // With y down, a positive cross product means clockwise on screen, and back-face culling
        // would drop the triangle. For (0,0), (1,0), (0,1) it is 1, so the last two points are
        // swapped.
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) > 0f)
        {
            (b, c) = (c, b);
        }
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
    }

    private void DrawFilled(Image image, EngineRect rect, RaylibColor tint)
    {
        var fill = image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }
        // Straight fills crop the destination and the sprite's source by the same fractions, so
        // the sprite is uncovered rather than squashed.
        if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // The kept part as fractions of the rectangle, y down.
            var (u0, u1, v0, v1) = image.FillMethod == FillMethod.Horizontal
                ? image.FillOrigin == 1 ? (1f - fill, 1f, 0f, 1f) : (0f, fill, 0f, 1f)
                : image.FillOrigin == 1 ? (0f, 1f, 0f, fill) : (0f, 1f, 1f - fill, 1f);
            // Origin 1 keeps the right or the top part, any other value the left or the bottom. A
            // vertical fill of 0.25 from the bottom gives v from 0.75 to 1, so a rectangle at y
            // 100, 40 high, is drawn at y 130, 10 high.
            var dest = new EngineRect(rect.X + rect.Width * u0, rect.Y + rect.Height * v0, rect.Width * (u1 - u0), rect.Height * (v1 - v0));
            if (image.Sprite is { } sprite)
            {
                var r = sprite.Region;
                var source = new EngineRect(r.X + r.Width * u0, r.Y + r.Height * v0, r.Width * (u1 - u0), r.Height * (v1 - v0));
                Raylib.DrawTexturePro(textures.Get(sprite.Texture), ToRaylib(source), ToRaylib(dest), Vector2.Zero, 0f, tint);
            }
            else
            {
                Raylib.DrawRectangleRec(ToRaylib(dest), tint);
            }
            return;
        }
        DrawRadial(image, rect, tint, fill);
    }

    private void DrawRadial(Image image, EngineRect rect, RaylibColor tint, float fill)
    {
        // The outline is in fractions of the rectangle. Its first point is the centre of a
        // triangle fan, and each pair of neighbouring later points closes one triangle with it.
        var points = RadialFill.Outline(fill, image.FillOrigin, image.FillClockwise);
        Raylib_cs.Texture2D? texture = image.Sprite is { } s ? textures.Get(s.Texture) : null;
        // Without a sprite, a unit region and unit size make the texture coordinates equal to the
        // outline fractions, so the loop below serves both cases.
        var region = image.Sprite?.Region ?? new EngineRect(0f, 0f, 1f, 1f);
        var size = image.Sprite is { } sp ? new Vector2(sp.Texture.Width, sp.Texture.Height) : Vector2.One;
        // The texture is set after Begin: starting a batch of another mode resets it to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var centre = points[0];
        for (var i = 1; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            // raylib wants counter-clockwise triangles on screen (negative cross with y down).
            var cross = (a.X - centre.X) * (b.Y - centre.Y) - (a.Y - centre.Y) * (b.X - centre.X);
            if (cross > 0f)
            {
                (a, b) = (b, a);
            }
            foreach (var p in (ReadOnlySpan<Vector2>)[centre, a, b])
            {
                // Maps the fraction into the sprite's region, then into 0..1 of the whole texture.
                // With a region at x 64, 32 wide, in a texture 128 wide, p.X = 0.5 gives (64 + 16)
                // / 128 = 0.625.
                var uv = (region.Min + p * region.Size) / size;
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(rect.X + p.X * rect.Width, rect.Y + p.Y * rect.Height);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(Text text)
    {
        var color = text.EffectiveColor;
        // Empty text still goes on when it belongs to a focused field, so that the caret can be
        // drawn. Transparent text stops here either way, caret included.
        if (color.A <= 0.002f || string.IsNullOrEmpty(text.Content) && !IsCaretOwner(text))
        {
            return;
        }
        var rect = text.RectTransform.ScreenRect;
        var pixelScale = MathF.Abs(text.RectTransform.Mapping.Scale.Y);
        var pixelSize = text.FontSize * pixelScale;
        if (pixelSize < 3f)
        {
            // A popup scaled towards nothing takes its text with it.
            return;
        }
        // Fit measures with the atlas for the requested size, but best fit may shrink the text
        // enough to suit a smaller one, hence the second pick. Going from 60 to 48.6 pixels moves
        // from the 96 atlas to the 48 one. The fonts exist because Draw creates them first.
        var font = fonts!.Pick(pixelSize, text.Bold);
        var layout = TextLayout.Fit(font, text.Content, pixelSize, rect, text.Wrap, text.BestFit);
        font = fonts.Pick(layout.PixelSize, text.Bold);
        // The factor 1.18 must equal the one in TextLayout.Fits, or best fit would judge a
        // different block height from the one drawn.
        var lineHeight = layout.PixelSize * 1.18f;
        var blockHeight = lineHeight * layout.Lines.Count;
        // Alignment is read as a 3 by 3 grid in row order, so the enum's numbering matters: 5
        // gives row 1 and column 2, middle right.
        var vertical = (int)text.Alignment / 3;
        var horizontal = (int)text.Alignment % 3;
        var y = vertical switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) / 2f,
            _ => rect.Y + rect.Height - blockHeight,
        };
        var tint = ToRaylib(color);
        // Scaling the shadow's alpha by the text's makes both fade together.
        var shadow = text.ShadowColor with { A = text.ShadowColor.A * color.A };
        // The offset is the same right and down: 6 percent of the size, at least one pixel, so 1.8
        // at 30 pixels.
        var shadowOffset = new Vector2(MathF.Max(1f, layout.PixelSize * 0.06f));
        var end = new Vector2(rect.X, y);
        foreach (var line in layout.Lines)
        {
            var width = Raylib.MeasureTextEx(font, line, layout.PixelSize, 0f).X;
            var x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - width,
            };
            // Whole pixels keep glyphs sharp. Only the drawn position is rounded; y keeps its
            // fraction, so rounding does not add up from line to line.
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow.A > 0.002f)
            {
                Raylib.DrawTextEx(font, line, at + shadowOffset, layout.PixelSize, 0f, ToRaylib(shadow));
            }
            Raylib.DrawTextEx(font, line, at, layout.PixelSize, 0f, tint);
            end = new Vector2(x + width, y);
            y += lineHeight;
        }
        // The caret stands after the last line's end. Empty content lays out as one line of zero
        // width, so it then stands where the alignment starts.
        if (IsCaretOwner(text) && text.GetComponentInParent<InputField>() is { CaretVisible: true })
        {
            if (layout.Lines.Count == 0)
            {
                end = new Vector2(horizontal == 1 ? rect.Center.X : horizontal == 0 ? rect.X : rect.X + rect.Width, y);
            }
            var caret = new RaylibRectangle(end.X + 2f, end.Y + layout.PixelSize * 0.1f, MathF.Max(2f, layout.PixelSize * 0.08f), layout.PixelSize);
            Raylib.DrawRectangleRec(caret, tint);
        }
    }

    /// <summary>
    /// A field can have other texts beneath it, so being inside a focused field is not enough; the
    /// text must be the very one the field edits.
    /// </summary>
    private static bool IsCaretOwner(Text text) =>
        text.GetComponentInParent<InputField>() is { IsFocused: true } field && ReferenceEquals(field.TextComponent, text);
}
