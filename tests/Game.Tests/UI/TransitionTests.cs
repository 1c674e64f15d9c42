/*
 * Checks the fade and the city reveal with the time scale at 0, so they pass only if both run on
 * real time. Time advances through RunReal in frames of 10 ms, and each check falls inside one
 * phase of the animation.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Timing;
using Rubble.Engine.UI;
using Rubble.Game.Content.UI;
using Rubble.Game.UI.Popups;
using Rubble.Testing;
using Xunit;

namespace Rubble.Game.Tests.UI;

public sealed class TransitionTests
{
    private static void RunReal(TestRig rig, float seconds)
    {
        // Rounding keeps a quotient such as 11.999 from losing a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / PopupStage.Frame); i++) rig.RunFrame(PopupStage.Frame);
    }

    [Fact]
    public void A_fade_out_holds_fades_holds_and_switches_off_and_a_fade_in_only_fades_while_paused()
    {
        using var rig = TestRig.WithScenes();
        Time.TimeScale = 0f;
        var canvas = UiBuild.Canvas();
        var outImage = UiBuild.Stretched(canvas, "Out").SceneObject.AddComponent<Image>();
        // A fade of 0 goes from opaque to clear and 1 the other way, which is why the second image
        // starts with alpha 0.
        outImage.SceneObject.AddComponent<UIFade>().fade = 0;
        var inImage = UiBuild.Stretched(canvas, "In").SceneObject.AddComponent<Image>();
        inImage.Color = Color.White with { A = 0f };
        inImage.SceneObject.AddComponent<UIFade>().fade = 1;

        RunReal(rig, 0.12f);
        Assert.Equal(1f, inImage.Color.A, 3);
        // Counted from the start, the checks fall at 0.12, 0.47, 0.87 and 1.37 s: faded in, still
        // opaque, clear but active, switched off.
        RunReal(rig, 0.35f);
        Assert.Equal(1f, outImage.Color.A);
        RunReal(rig, 0.4f);
        Assert.Equal(0f, outImage.Color.A, 3);
        Assert.True(outImage.SceneObject.ActiveSelf, "switched off before the last hold");
        RunReal(rig, 0.5f);
        Assert.False(outImage.SceneObject.ActiveSelf);
        Assert.True(inImage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_reveal_opens_a_city_while_paused_and_lets_taps_through()
    {
        using var rig = GameRig.City(1);
        Time.TimeScale = 0f;
        var reveal = SceneObject.FindObjectOfType<UIZoomInOut>();
        Assert.NotNull(reveal);
        var cover = SceneObject.FindObjectOfType<UICutoutMask>()!.GetComponent<Image>()!;
        Assert.Same(reveal.rectT, cover.CutoutHole);
        Assert.False(cover.HitTest(new Vector2(20, 20)), "the cover catches the pointer");

        // The hole stays shut for one timeZoomout and opens during the next. The checks fall just
        // before the first ends, near the middle of the second, and well after it.
        RunReal(rig, reveal.timeZoomout - 0.05f);
        Assert.Equal(Vector2.Zero, reveal.rectT!.SizeDelta);
        RunReal(rig, reveal.timeZoomout / 2f);
        Assert.InRange(reveal.rectT.SizeDelta.X, 1000f, UIZoomInOut.ZoomedSize.X - 1000f);
        RunReal(rig, reveal.timeZoomout);
        Assert.Equal(UIZoomInOut.ZoomedSize, reveal.rectT.SizeDelta);
        Assert.False(reveal.SceneObject.ActiveInHierarchy, "the cover stays after the reveal");
        Assert.Equal(SceneReveal.ObjectName, reveal.Transform.Root.SceneObject.Name);
    }
}
