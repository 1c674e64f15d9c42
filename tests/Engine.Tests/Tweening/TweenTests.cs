/*
 * Checks the easing curves and the life of a tween: delay, completion, real-time running, killing
 * and linking to an object. Apart from the table of easing values, each test starts a TestRig and
 * steps it in frames of 0.1 s, so progress can be worked out by counting frames. Tweens report
 * through setter lambdas that write to local variables, and the assertions read those between
 * runs.
 */
using Rubble.Engine.Core;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Rubble.Engine.Timing;
using Rubble.Engine.Tweening;
using Xunit;

namespace Rubble.Engine.Tests.Tweening;

public sealed class TweenTests
{
    // Values at t = 0.25, 0.5 and 0.75 for each easing.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.5f, 0.9375f)]
    [InlineData(Ease.InSine, 0.07612f, 0.29289f, 0.61732f)]
    [InlineData(Ease.OutSine, 0.38268f, 0.70711f, 0.92388f)]
    [InlineData(Ease.InOutSine, 0.14645f, 0.5f, 0.85355f)]
    [InlineData(Ease.InBack, -0.06413f, -0.08769f, 0.18259f)]
    [InlineData(Ease.OutBack, 0.81741f, 1.08769f, 1.06413f)]
    [InlineData(Ease.OutElastic, 0.91161f, 1.01563f, 1.00552f)]
    [InlineData(Ease.OutBounce, 0.47266f, 0.76563f, 0.97266f)]
    public void EasingValuesAtKeyFractions(Ease ease, float q1, float half, float q3)
    {
        // The two ends are compared exactly, so a finished tween lands on its target. The inner
        // points allow three decimals because the table holds rounded values.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(q1, Easing.Evaluate(ease, 0.25f), 3);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 3);
        Assert.Equal(q3, Easing.Evaluate(ease, 0.75f), 3);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void TweenRunsAfterItsDelayWithTheDefaultEaseAndCompletesOnce()
    {
        using var t = TestRig.WithScenes();
        var value = 0f;
        var completions = 0;
        Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).OnComplete(() => completions++);
        // Five frames of 0.1 s only use up the 0.5 s delay, so the value has not moved yet.
        t.RunFrames(5, 0.1f);
        Assert.Equal(0f, value);
        t.RunFrames(5, 0.1f);
        // Another 0.5 s is half of the 1 s duration. OutQuad gives 0.75 there, so the value is
        // 7.5. No ease was set, which makes this the check of the default.
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, 0.5f), value, 3);
        // Only 0.5 s of the tween is left, so this run of 1 s goes well past the end and would
        // reveal a second completion call.
        t.RunFrames(10, 0.1f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void RealTimeTweensRunWhileTimeIsStopped()
    {
        using var t = TestRig.WithScenes();
        Time.TimeScale = 0f;
        float game = 0f, real = 0f;
        Tween.Float(0, 1, 1f, v => game = v).SetEase(Ease.Linear);
        Tween.Float(0, 1, 1f, v => real = v).SetEase(Ease.Linear).SetRealTime();
        // Game time stands still at scale 0, while real time advances 5 x 0.1 s, which is half of
        // the linear tween.
        t.RunFrames(5, 0.1f);
        Assert.Equal(0f, game);
        Assert.Equal(0.5f, real, 3);
    }

    [Fact]
    public void KillWithAndWithoutCompletingAndLinkedObjects()
    {
        using var t = TestRig.WithScenes();
        float a = 0f, b = 0f, c = 0f;
        var done = new List<string>();
        var ta = Tween.Float(0, 1, 1f, v => a = v).OnComplete(() => done.Add("a"));
        var tb = Tween.Float(0, 1, 1f, v => b = v).OnComplete(() => done.Add("b"));
        var owner = new SceneObject("owner");
        Tween.Float(0, 1, 1f, v => c = v).SetLink(owner);
        t.RunFrames(2, 0.1f);
        ta.Kill();
        // Killing with complete set jumps to the end value and calls OnComplete, whereas the plain
        // kill above leaves its value where it was, after 0.2 s of 1 s, and calls nothing.
        tb.Kill(complete: true);
        SceneObject.Destroy(owner);
        t.RunFrames(1, 0.1f);
        // The value is sampled one frame after the destroy, so the test asks only that the linked
        // tween has stopped by then and not that it stops within the call.
        var cAtDestroy = c;
        t.RunFrames(5, 0.1f);
        Assert.True(a is > 0f and < 1f);
        Assert.Equal(1f, b);
        Assert.Equal(["b"], done);
        Assert.Equal(cAtDestroy, c);
        Assert.False(ta.IsActive);
    }
}
