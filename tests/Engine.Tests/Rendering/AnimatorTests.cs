/*
 * Checks that an animator moves a named child by offsets from its rest pose and switches states by
 * itself. Puppet builds a root with one arm and two states, a looping swing that only rotates and
 * a one-shot attack that only moves. Tests call Advance directly instead of running frames, so the
 * time in a state is exact.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Rendering;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Rendering;

public sealed class AnimatorTests
{
    private static (Animator Animator, Transform Arm) Puppet()
    {
        var root = new SceneObject("puppet");
        var arm = new SceneObject("Arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(1, 2, 0);
        var animator = root.AddComponent<Animator>();
        // No blending, so a state's pose applies in full at once and can be compared exactly.
        animator.CrossFade = 0;
        animator.AddState(new AnimatorState("Swing", new JointMotion("Arm") { RotationAmplitude = new Vector3(90, 0, 0), Frequency = 1f }));
        // At frequency 0 the offset is held at its full amplitude: the arm goes from y = 2 to 3
        // and stays there.
        animator.AddState(new AnimatorState("Attack", new JointMotion("Arm") { PositionAmplitude = new Vector3(0, 1, 0), Frequency = 0 })
            { Loop = false, Length = 0.5f, Next = "Swing" });
        return (animator, arm.Transform);
    }

    [Fact]
    public void A_state_moves_its_child_around_the_rest_pose()
    {
        using var t = TestRig.WithScenes();
        var (animator, arm) = Puppet();
        animator.Play("Swing");
        animator.Advance(0.25f);   // a quarter cycle: the sine's peak
        Assert.True(MathF.Abs(Quaternions.ToEuler(arm.LocalRotation).X - 90) < 0.5f, $"{Quaternions.ToEuler(arm.LocalRotation)}");
        Assert.Equal(new Vector3(1, 2, 0), arm.LocalPosition);
    }

    [Fact]
    public void A_one_shot_state_hands_over_to_its_next_state_and_unknown_names_do_nothing()
    {
        using var t = TestRig.WithScenes();
        var (animator, arm) = Puppet();
        animator.Play("Attack");
        animator.Advance(0.1f);
        Assert.Equal(new Vector3(1, 3, 0), arm.LocalPosition);
        // 0.6 s in total passes the length of 0.5 s, so Swing takes over; it has no position
        // offset, which brings the arm back to rest.
        animator.Advance(0.5f);
        Assert.Equal("Swing", animator.CurrentStateName);
        Assert.Equal(new Vector3(1, 2, 0), arm.LocalPosition);
        animator.Play("Dance");
        Assert.Equal("Swing", animator.CurrentStateName);
    }
}
