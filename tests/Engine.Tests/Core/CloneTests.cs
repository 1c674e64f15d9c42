/*
 * Checks how SceneObject.Instantiate copies a template. A template tree is built and filled in,
 * then instantiated, and the copy is compared with it by value and by reference. Recorder shows
 * which lifecycle calls reach the template and the copy.
 */
using System.Numerics;
using Rubble.Engine.Core;
using Rubble.Engine.Tests.Helpers;
using Rubble.Testing;
using Xunit;

namespace Rubble.Engine.Tests.Core;

public sealed class CloneTests
{
    /// <summary>
    /// Covers the different ways a copy must treat a field: a number is copied, a reference inside
    /// the tree moves to the copy's own object, a reference outside it stays, and the list and
    /// array are made anew.
    /// </summary>
    private sealed class Walker : Component
    {
        public float speed = 10f;
        public Transform? eye;
        public SceneObject? elsewhere;
        public List<Transform> parts = new();
        public int[] numbers = [1, 2, 3];
    }

    [Fact]
    public void CopyIsAFreshTreeWithTheTemplatesValuesAndInnerReferencesRemapped()
    {
        using var t = TestRig.WithScenes();
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("walker");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        template.Transform.LocalScale = new Vector3(2);
        var head = new SceneObject("head", template.Transform);
        var w = template.AddComponent<Walker>();
        w.speed = 42f;
        w.eye = head.Transform;
        w.elsewhere = outside;
        w.parts.Add(head.Transform);

        var copy = SceneObject.Instantiate(template);
        var cw = copy.GetComponent<Walker>()!;

        Assert.NotSame(template, copy);
        Assert.Equal(42f, cw.speed);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(new Vector3(2), copy.Transform.LocalScale);
        // The copy has its own "head", so eye must point there; a plain field copy would still
        // point into the template.
        Assert.Same(copy.Transform.Find("head"), cw.eye);
        Assert.Same(outside, cw.elsewhere);
        Assert.NotSame(w.parts, cw.parts);
        Assert.Same(cw.eye, cw.parts[0]);
        Assert.NotSame(w.numbers, cw.numbers);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(template.ActiveInHierarchy);

        cw.speed = 55f;
        Assert.Equal(42f, w.speed);
    }

    [Fact]
    public void TemplateGetsNoLifecycleAndCopyGetsItAtCreation()
    {
        using var t = TestRig.WithScenes();
        var template = SceneObject.CreateTemplate("t");
        var r = template.AddComponent<Recorder>();
        // Running frames shows that the frame loop skips the template too, not just its creation.
        t.RunFrames(2);
        Assert.Empty(r.Journal);
        var copy = SceneObject.Instantiate(template, new Vector3(5, 0, 0));
        var cr = copy.GetComponent<Recorder>()!;
        Assert.NotSame(r.Journal, cr.Journal);
        Assert.Equal(["r.Awake", "r.OnEnable"], cr.Journal);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
    }
}
