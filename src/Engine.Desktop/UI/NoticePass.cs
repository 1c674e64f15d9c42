/*
 * Draws the host's notice until the real-time clock passes NoticeUntil, building the fonts on the
 * first draw that needs them, so Dispose has nothing to free if no notice was shown.
 */
using System.Numerics;
using Raylib_cs;
using Rubble.Engine.Desktop.Rendering;
using Rubble.Engine.Hosting;

namespace Rubble.Engine.Desktop.UI;

/// <summary>The host's notice (a start-up warning the player should see) as a bar along the top of the window.</summary>
public sealed class NoticePass(GameHost host) : IScreenPass, IDisposable
{
    private UiFonts? fonts;

    public void Draw(int width, int height)
    {
        if (host.Notice is not { } text || host.Clock.RealTimeExact > host.NoticeUntil) return;
        fonts ??= new UiFonts();
        // A 32nd of the window height, but at least 18: height 1080 gives 33.75, and heights under
        // 576 give 18.
        var size = MathF.Max(18f, height / 32f);
        var font = fonts.Pick(size, wantBold: true);
        var measured = Raylib.MeasureTextEx(font, text, size, 0f);
        var barHeight = size * 2f;
        Raylib.DrawRectangle(0, 0, width, (int)barHeight, new Color(120, 30, 20, 225));
        var at = new Vector2(MathF.Max(8f, (width - measured.X) / 2f), (barHeight - measured.Y) / 2f);
        Raylib.DrawTextEx(font, text, at, size, 0f, Color.White);
    }

    public void Dispose() => fonts?.Dispose();
}
